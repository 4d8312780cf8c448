using System.Numerics;
using Cratewing.Craft;
using Cratewing.Tests.Record;

namespace Cratewing.Tests.Craft;

/// <summary>The plane flown behind a HUD control shows through it; the rig's camera sits at the origin, 72 canvas units a world unit.</summary>
[Collection(PlayerDataCollection.Name)]
public class SeeThroughHudTests
{
    public static TheoryData<float, float, string[]> Places => new()
    {
        { 0, 0, [] },
        { 7.5f, -3.33f, ["button_fire"] },      // on the fire button
        { 8.2f, -1.04f, ["button_ultra"] },     // on the ultra boost button, right of its meter
        { 6.3f, -1.04f, ["button_ultra", "progress_frame", "progress_fill"] },
        { -6.94f, -2.99f, ["joystick_base", "joystick_knob"] },
        { 5.4f, -3.6f, ["button_special"] },    // on the laser squad button
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Only_the_controls_the_plane_is_behind_turn_see_through(float x, float y, string[] behind)
    {
        var rig = CraftRig.Build();
        rig.Plane.Transform.Position = new Vector3(x, y, 0);
        rig.Scenario.Frames(2);

        var hud = rig.Scene.Roots.Select(r => r.GetInChildren<SeeThroughHud>()).First(h => h != null)!;
        var pictures = hud.pictures.Concat(hud.buttons.Select(b => b.picture)).ToList();
        Assert.All(behind, name => Assert.Contains(pictures, p => p.Picture == name));
        foreach (var picture in pictures)
        {
            var seeThrough = picture.Tint.A <= SeeThroughHud.SeeThroughAlpha;
            Assert.True(seeThrough == behind.Contains(picture.Picture), $"{picture.Picture}: alpha {picture.Tint.A}");
        }
    }
}
