/*
 * Checks what the shield stops, what gets through it and when its bubble shows. Shielded gives a
 * rig whose shield is already on, and Shot sends a projectile at the plane from an offset. The
 * plane starts with 150 health, so a test reads harm as the amount missing from that.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Tests.Craft;

public class ShieldTests
{
    private static CraftRig Shielded()
    {
        var rig = CraftRig.Build();
        rig.Touch(rig.Pickups.shield);
        // The frames let the pickup take effect before a test puts anything near the plane.
        rig.Scenario.Frames(2);
        return rig;
    }

    private static SceneObject Shot(CraftRig rig, string tag, Vector3 offset)
    {
        var shot = rig.Scene.Create(tag);
        shot.Tag = tag;
        shot.Transform.Position = rig.Plane.Transform.Position + offset;
        // Moves left at 3 units a second without gravity, so a shot placed 2 units to the right
        // flies straight at the plane.
        shot.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0, Velocity = new Vector2(-3, 0) });
        shot.Add(new BoxArea { Size = new Vector2(0.1f, 0.1f), IsTrigger = true });
        shot.Add(new enemy_bullet_machanic { enemy_bullet_impact = 30 });
        return shot;
    }

    [Theory]
    [InlineData("enemy_bullet")]
    [InlineData("missile")]
    public void What_reaches_the_shield_is_gone_without_harm(string tag)
    {
        var rig = Shielded();
        var shot = Shot(rig, tag, new Vector3(2, 0, 0));
        rig.Scenario.Until(() => shot.IsDestroyed, 100, "the shield to take the shot");
        Assert.Equal(150, rig.Health.current_helth_value);
    }

    [Fact]
    public void Without_the_shield_an_enemy_bullet_hits_the_plane()
    {
        var rig = CraftRig.Build();
        var shot = Shot(rig, "enemy_bullet", new Vector3(2, 0, 0));
        rig.Scenario.Until(() => rig.Health.current_helth_value < 150, 100, "the hit");
        // The shot's impact of 30 takes 150 down to 120, and the shot itself is not destroyed by
        // the hit.
        Assert.Equal(120, rig.Health.current_helth_value);
        Assert.False(shot.IsDestroyed);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("ballon")]
    [InlineData("enemy_pln")]
    public void A_target_the_shield_bursts_scores_nothing(string tag)
    {
        var rig = Shielded();
        // The target sits 1.4 units to the side, to meet the shield and not the plane. Its impact
        // is 40, so a hit on the plane would leave 110 health.
        var target = CraftRig.Target(rig.Scene, tag, 40, rig.Plane.Transform.Position + new Vector3(1.4f, 0, 0), new Vector2(0.3f, 0.3f));
        target.Add(tag switch
        {
            "box" => new box_machanic(),
            "ballon" => (Behaviour)new ballon_machanic(),
            _ => new enemy_plane(),
        });
        rig.Scenario.Frames(3);
        Assert.Equal(0, player_score.gen_score);
        Assert.Equal(150, rig.Health.current_helth_value);
    }

    [Fact]
    public void The_boss_reaches_the_plane_through_the_shield()
    {
        var rig = Shielded();
        // Placed right on the plane, inside the shield. The full impact of 90 comes off: 150 - 90
        // = 60.
        _ = CraftRig.Target(rig.Scene, "enemy_sp", 90, rig.Plane.Transform.Position);
        rig.Scenario.Frames(2);
        Assert.Equal(60, rig.Health.current_helth_value);
    }

    [Fact]
    public void The_bubble_shows_only_while_the_shield_is_on()
    {
        var rig = CraftRig.Build();
        var bubble = rig.Plane.Transform.GetChild(3).SceneObject.Get<Sprite>()!;
        Assert.False(bubble.Visible);
        rig.Touch(rig.Pickups.shield);
        rig.Scenario.Frames(2);
        Assert.True(bubble.Visible);
        // Just past the shield's 5-second period.
        rig.Scenario.Seconds(5.1f);
        Assert.False(bubble.Visible);
    }
}
