using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform.Visuals;

namespace Cratewing.Tests.Craft;

/// <summary>The plane flown behind a HUD control shows through it; the rig's camera sits at the origin, 72 canvas units a world unit.</summary>
public class SeeThroughHudTests
{
    public static TheoryData<float, float, string[]> Places => new()
    {
        { 0, 0, [] },
        { 7.5f, -3.33f, ["button_fire"] },      // on the fire button
        { 3.64f, -4.2f, ["button_ultra"] },     // on the ultra boost button, under its meter
        { 3.64f, -3.3f, ["button_ultra", "progress_frame", "progress_fill"] },
        { -6.94f, -2.99f, ["joystick_base", "joystick_knob"] },
        { 5.4f, -3.6f, ["button_special"] },    // on the laser squad button
        { 0, -3.5f, [] },                       // low between the stick and the buttons, behind none
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Only_the_controls_the_plane_is_behind_turn_see_through(float x, float y, string[] behind)
    {
        var rig = CraftRig.Build();
        rig.Plane.Transform.Position = new Vector3(x, y, 0);
        rig.Scenario.Frames(2);

        var hud = rig.Scene.Roots.Select(r => r.GetInChildren<SeeThroughHud>()).First(h => h != null)!;
        var pictures = hud.Pictures.Concat(hud.Buttons.Select(b => b.Picture)).ToList();
        Assert.All(behind, name => Assert.Contains(pictures, p => p.Picture == name));
        foreach (var picture in pictures)
        {
            var seeThrough = picture.Tint.A <= SeeThroughHud.SeeThroughAlpha;
            Assert.True(seeThrough == behind.Contains(picture.Picture), $"{picture.Picture}: alpha {picture.Tint.A}");
        }
    }

    [Theory]
    [InlineData("missile", true)]
    [InlineData("enemy_bullet", true)]
    [InlineData("enemy_pln", true)]
    [InlineData("life_boost", true)]
    [InlineData("coin", false)]
    public void A_threat_or_power_up_behind_a_button_shows_through_it_too(string tag, bool shows)
    {
        var rig = CraftRig.Build();
        var threat = rig.Scene.Create("threat");
        threat.Tag = tag;
        threat.Transform.Position = new Vector3(7.5f, -3.33f, 0);
        threat.Add(new Sprite { Picture = "missile", Size = new Vector2(1, 0.4f) });
        rig.Scenario.Frames(2);

        var fire = rig.Scene.Roots.Select(r => r.GetInChildren<SeeThroughHud>()).First(h => h != null)!.Buttons[0];
        Assert.Equal("button_fire", fire.Picture.Picture);
        Assert.Equal(shows, fire.SeeThrough);
    }
}
