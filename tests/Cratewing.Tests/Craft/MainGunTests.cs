/*
 * Checks the plane's main gun from the key press to the bullet's end: repeat rate, the pattern of
 * each level, the over-power volley, and what a bullet does when it hits. Tests fire either
 * through the input, which also covers pause and hold-to-fire, or through Fire, which calls the
 * gun and returns the new bullets. Hits come from physics, with targets placed in front of the
 * muzzle and the scenario run until the bullet's tmp_flag is set.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Tests.Craft;

public class MainGunTests
{
    /// <summary>
    /// Keyed by gun level. The order of the rows is the order in which bullets are created, since
    /// the test compares them by index. Levels 4 and 5 share offsets and angles and differ in the
    /// scale of the second bullet.
    /// </summary>
    public static TheoryData<int, float[][]> Patterns => new()
    {
        // Each bullet: dx, dy, angle, extra scale.
        { 1, [[0, 0, 0, 0]] },
        { 2, [[0.02f, 0.2f, 0, 0], [0, -0.2f, 0, 0]] },
        { 3, [[0.02f, 0.25f, 0, 0], [0.3f, 0, 0, 0.15f], [0, -0.25f, 0, 0]] },
        { 4, [[0.02f, 0.2f, 0, 0], [0.3f, 0, 0, 0], [0, -0.2f, 0, 0], [0, 0.2f, 45, 0], [0.3f, 0.2f, 45, 0], [0, 0.2f, -45, 0], [0.3f, 0.2f, -45, 0]] },
        { 5, [[0.02f, 0.2f, 0, 0], [0.3f, 0, 0, 0.18f], [0, -0.2f, 0, 0], [0, 0.2f, 45, 0], [0.3f, 0.2f, 45, 0], [0, 0.2f, -45, 0], [0.3f, 0.2f, -45, 0]] },
    };

    private static float Round(float value) => MathF.Round(value, 3);

    private static List<SceneObject> Fire(CraftRig rig)
    {
        // New bullets are the scene roots added after this count. That works because no frame runs
        // in between, so nothing else adds or removes roots.
        var before = rig.Scene.Roots.Count;
        rig.Gun.shoot();
        return rig.Scene.Roots.Skip(before).ToList();
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void Holding_fire_with_the_setting_on_repeats_no_faster_than_a_quick_tapper(float frameTime)
    {
        var rig = CraftRig.Build();
        rig.Scenario.Frames(1);
        rig.Scenario.Input.Press(GameAction.Fire);
        // Press gives the first volley at once, and Hold keeps the key down for the frames that
        // follow.
        rig.Scenario.Input.Hold(GameAction.Fire);
        rig.Scenario.Host.RunFrame(frameTime);
        Assert.Single(rig.Tagged("bullet"));

        // Makes 36, 72 or 12 frames for the three rows, so the same 1.2 s is held at any frame
        // rate. The loop starts at 1 because one frame has already run.
        var frames = (int)MathF.Round(1.2f / frameTime);
        for (var i = 1; i < frames; i++)
            rig.Scenario.Host.RunFrame(frameTime);

        // 1.2 s held: the press, then one volley every 0.12 s.
        var volleys = rig.Tagged("bullet").Count;
        // 1.2 / 0.12 is 10, so 11 volleys is the ceiling; two fewer are allowed because a volley
        // can only start on a frame.
        Assert.InRange(volleys, 1 + (int)(1.2f / HoldToFire.Interval) - 2, 1 + (int)(1.2f / HoldToFire.Interval));
        rig.Scenario.Input.Release(GameAction.Fire);
        rig.Scenario.Frames(10);
        Assert.Equal(volleys, rig.Tagged("bullet").Count);
    }

    [Fact]
    public void Fire_does_nothing_while_the_game_is_paused()
    {
        var rig = CraftRig.Build();
        rig.Scenario.Frames(1);
        // A time scale of 0 is the pause. Frames still run, so the press does reach the game.
        rig.Scenario.Time.TimeScale = 0;

        rig.Scenario.Input.Press(GameAction.Fire);
        rig.Scenario.Frames(2);

        Assert.Empty(rig.Tagged("bullet"));
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_gun_level_fires_its_pattern(int level, float[][] expected)
    {
        var rig = CraftRig.Build();
        rig.Gun.bullet_number = level;
        var muzzle = rig.Gun.fire_point.Position;
        var bullets = Fire(rig);

        Assert.Equal(expected.Length, bullets.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            var b = bullets[i].Transform;
            Assert.Equal("bullet", bullets[i].Tag);
            Assert.Equal(muzzle.X + expected[i][0], b.Position.X, 4);
            Assert.Equal(muzzle.Y + expected[i][1], b.Position.Y, 4);
            Assert.Equal(expected[i][2], b.Rotation, 4);
            // The table holds what is added to a scale of 1, so 0.15 means 1.15.
            Assert.Equal(1 + expected[i][3], b.LocalScale.X, 4);
            Assert.Equal(1, b.LocalScale.Z);
            Assert.Equal(5, bullets[i].Get<bullet_machanic>()!.bullet_impact_number);
        }
        // An ordinary volley leaves the level as it was, unlike the over-power one.
        Assert.Equal(level, rig.Gun.bullet_number);
    }

    [Fact]
    public void Gun_level_0_flashes_but_fires_nothing()
    {
        var rig = CraftRig.Build();
        // With no bullets to look for, the muzzle effect is the sign that the shot was handled at
        // all.
        rig.Gun.bullet_number = 0;
        Assert.Empty(Fire(rig));
        Assert.True(rig.Gun.tmp_shootin_button_impact!.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Pickups_above_level_5_buy_exactly_one_over_power_volley(int pickups)
    {
        var rig = CraftRig.Build();
        rig.Gun.bullet_number = 5;
        // A pickup adds one level even above 5, so three of them give 8.
        for (var i = 0; i < pickups; i++)
            rig.Touch(rig.Pickups.bullet_power_1);
        rig.Scenario.Frames(2);
        Assert.Equal(5 + pickups, rig.Gun.bullet_number);

        var muzzle = rig.Gun.fire_point.Position;
        var over = Fire(rig);
        // These are level 5's offsets, except that the first bullet has no 0.02 shift, with 1 more
        // added to the scale: the second goes from 0.18 to 1.18.
        Assert.Equal(
            [(0, 0.2f, 0, 1), (0.3f, 0, 0, 1.18f), (0, -0.2f, 0, 1), (0, 0.2f, 45, 1), (0.3f, 0.2f, 45, 1), (0, 0.2f, -45, 1), (0.3f, 0.2f, -45, 1)],
            over.Select(b => (Round(b.Transform.Position.X - muzzle.X), Round(b.Transform.Position.Y - muzzle.Y), Round(b.Transform.Rotation), Round(b.Transform.LocalScale.X))));
        Assert.All(over, b => Assert.Equal("bullet_bst", b.Tag));
        // Only the three straight bullets hit harder, with 8; the four slanted ones keep 5.
        Assert.Equal([8, 8, 8, 5, 5, 5, 5], over.Select(b => b.Get<bullet_machanic>()!.bullet_impact_number));
        // One volley uses up the whole surplus: 6 and 8 both fall back to 5.
        Assert.Equal(5, rig.Gun.bullet_number);

        var next = Fire(rig);
        Assert.Equal(7, next.Count);
        Assert.All(next, b => Assert.Equal("bullet", b.Tag));

        // From 5 a new pickup reaches 6, and the next volley is over-powered again.
        rig.Touch(rig.Pickups.bullet_power_1);
        rig.Scenario.Frames(2);
        Assert.All(Fire(rig), b => Assert.Equal("bullet_bst", b.Tag));
    }

    [Fact]
    public void Each_press_of_the_fire_key_is_one_volley()
    {
        var rig = CraftRig.Build();
        // With the setting off, holding the key for five frames must not repeat the shot.
        HoldToFire.Set(rig.Scenario.Services.Settings, false);
        rig.Scenario.Input.Press(GameAction.Fire);
        rig.Scenario.Frames(1);
        rig.Scenario.Input.Hold(GameAction.Fire);
        rig.Scenario.Frames(5);
        Assert.Single(rig.Tagged("bullet"));

        rig.Scenario.Input.Release(GameAction.Fire);
        // Presses the physical button in place of the action, to show that Space leads to fire as
        // well.
        rig.Scenario.Input.PressButton(InputButton.Space);
        rig.Scenario.Frames(1);
        Assert.Equal(2, rig.Tagged("bullet").Count);
    }

    /// <summary>
    /// Targets hold the bullet for about 0.26 s and play the effect on child 0, while a cloud takes
    /// 2 s and uses child 1.
    /// </summary>
    [Theory]
    [InlineData("ballon", 0.26f, 0)]
    [InlineData("box", 0.26f, 0)]
    [InlineData("enemy_sp", 0.26f, 0)]
    [InlineData("cloud", 2f, 1)]
    public void A_bullet_stops_at_a_target_and_goes_after_its_hit_effect(string tag, float linger, int effectChild)
    {
        var rig = CraftRig.Build();
        var bullet = Fire(rig)[0];
        var target = rig.Scene.Create(tag);
        target.Tag = tag;
        target.Transform.Position = bullet.Transform.Position + new Vector3(1, 0, 0);
        target.Add(new BoxArea { Size = new Vector2(0.4f, 2), IsTrigger = true });
        rig.Scenario.Until(() => bullet.Get<bullet_machanic>()!.tmp_flag, 100, "the hit");

        // Taken at the moment of the hit, to show that the bullet stays where it stopped.
        var at = bullet.Transform.Position;
        Assert.False(bullet.Get<Sprite>()!.Visible);
        Assert.False(bullet.Get<BoxArea>()!.Enabled);
        Assert.True(bullet.Transform.GetChild(effectChild).SceneObject.Get<ParticleEffect>()!.IsPlaying);
        // The waits bracket the removal by 0.05 s on either side: still there at 0.21 s and gone
        // by 0.31 s for a target.
        rig.Scenario.Seconds(linger - 0.05f);
        Assert.Equal(at, bullet.Transform.Position);
        Assert.False(bullet.IsDestroyed);
        rig.Scenario.Seconds(0.1f);
        Assert.True(bullet.IsDestroyed);
    }

    [Fact]
    public void A_bullet_flies_on_through_an_enemy_plane_and_damages_a_box_behind_it()
    {
        var rig = CraftRig.Build();
        var muzzle = rig.Gun.fire_point.Position;
        // The enemy stands 1.5 units ahead and the box 3.5, so the bullet must cross the first to
        // reach the second. Each loses the bullet's 5.
        var enemy = CraftRig.Target(rig.Scene, "enemy_pln", 100, muzzle + new Vector3(1.5f, 0, 0));
        var box = CraftRig.Target(rig.Scene, "box", 100, muzzle + new Vector3(3.5f, 0, 0));
        rig.Scenario.Frames(1);
        var bullet = Fire(rig)[0];
        rig.Scenario.Seconds(0.5f);

        Assert.Equal(95, enemy.Get<helth_machanic>()!.current_helth_value);
        Assert.Equal(95, box.Get<helth_machanic>()!.current_helth_value);
        // The box stopped the bullet; the enemy plane did not, or the box would still have 100.
        Assert.True(bullet.Get<bullet_machanic>()!.tmp_flag);
    }

    [Fact]
    public void A_stopped_bullet_cannot_damage_a_second_target()
    {
        var rig = CraftRig.Build();
        var muzzle = rig.Gun.fire_point.Position;
        var first = CraftRig.Target(rig.Scene, "ballon", 100, muzzle + new Vector3(1, 0, 0));
        rig.Scenario.Frames(1);
        var bullet = Fire(rig)[0];
        rig.Scenario.Until(() => bullet.Get<bullet_machanic>()!.tmp_flag, 100, "the hit");
        // Placed on the bullet while it lingers for its hit effect. The bullet's contact area is
        // off by then, so this balloon keeps its 100.
        var second = CraftRig.Target(rig.Scene, "ballon", 100, bullet.Transform.Position);
        rig.Scenario.Seconds(0.2f);

        Assert.Equal(95, first.Get<helth_machanic>()!.current_helth_value);
        Assert.Equal(100, second.Get<helth_machanic>()!.current_helth_value);
    }

    [Fact]
    public void A_turned_bullet_flies_along_its_facing()
    {
        var rig = CraftRig.Build();
        rig.Gun.bullet_number = 4;
        // Index 3 of level 4 is the first bullet turned by 45 degrees, so its way along X and Y
        // must be equal.
        var up = Fire(rig)[3];
        var from = up.Transform.Position;
        rig.Scenario.Seconds(0.1f);
        var moved = up.Transform.Position - from;
        Assert.Equal(moved.X, moved.Y, 3);
        Assert.Equal(CraftTemplatesSpeed * 0.1f, moved.Length(), 2);
    }

    /// <summary>
    /// Taken from the template, so the expected distance follows a change of the bullet speed.
    /// </summary>
    private const float CraftTemplatesSpeed = Cratewing.Scenes.Craft.CraftTemplates.BulletSpeed;
}
