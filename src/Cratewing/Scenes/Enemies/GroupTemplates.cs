using System.Numerics;
using Cratewing.Craft;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Craft;

namespace Cratewing.Scenes.Enemies;

/// <summary>
/// The balloon-box groups (root with the drop flags, balloon as child 0, box as child 1) and the small
/// enemy balloon.
/// </summary>
internal static class GroupTemplates
{
    public const int BalloonHitPoints = 10;
    public const int BoxHitPoints = 20;
    public const int ShieldedBalloonHitPoints = 30;
    public const int ShieldedBoxHitPoints = 50;

    /// <summary>The armour plate's "hit points": what ramming it costs the player's plane.</summary>
    public const int ArmourRamDamage = 40;

    public const int SmallBalloonHitPoints = 15;

    /// <summary>Groups drift with the near hills, so the crates seem to hang over the landscape.</summary>
    public const float DriftSpeed = 2;

    /// <summary>The armoured group's weave: radians a second and world units.</summary>
    public const float ShieldedWeaveFrequency = 1.8f;
    public const float ShieldedWeaveMagnitude = 0.35f;

    /// <summary>A freed box falls at half the world's gravity, so the player can still catch it.</summary>
    public const float BoxGravityScale = 0.5f;

    private const float BalloonScale = 0.72f;
    private const float BoxScale = 0.62f;

    // The group hangs mostly below its slot, so the top row's balloons stay clear of the counters.
    private static readonly Vector2 BalloonAt = new(0, 0.1f);
    private static readonly Vector2 BoxAt = new(0, -0.95f);

    private static readonly Rgba BurstPurple = new(200, 140, 255);

    public static SceneObject Plain(PickupTemplates pickups)
    {
        var root = new SceneObject("ballon_box");
        root.Add(new special_power_generator());
        TemplateKit.Drifts(root, DriftSpeed);
        Balloon(root, "balloon_red", BalloonHitPoints);
        Box(root, "crate", BoxHitPoints, pickups);
        return root;
    }

    /// <summary>
    /// The same group, armoured: a steel-capped balloon whose armour (tagged "shield_ballon") hurts a plane
    /// that rams it and shrugs off the shield, over a banded crate; the root's "shield_box" tag makes it weave.
    /// </summary>
    public static SceneObject Shielded(PickupTemplates pickups)
    {
        var root = new SceneObject("shield_ballon_box") { Tag = Tags.ShieldBox };
        root.Add(new special_power_generator());
        TemplateKit.Drifts(root, DriftSpeed, ShieldedWeaveFrequency, ShieldedWeaveMagnitude);
        var balloon = Balloon(root, "balloon_shielded", ShieldedBalloonHitPoints);
        var armour = TemplateKit.Child(balloon, "shield_ballon", new(0, 0.28f), Tags.ShieldBallon);
        armour.Add(new CircleArea { Radius = 0.42f, IsTrigger = true });
        armour.Add(new helth_machanic { total_helth_value = ArmourRamDamage });
        Box(root, "crate_shielded", ShieldedBoxHitPoints, pickups);
        return root;
    }

    public static SceneObject SmallEnemyBalloon()
    {
        var balloon = new SceneObject("small_enemy_ballon");
        var size = TemplateKit.Picture(balloon, "enemy_balloon_small", 0.7f, TemplateKit.BalloonOrder);
        TemplateKit.Hovering(balloon);
        balloon.Add(new CapsuleArea { Size = size * 0.8f, IsTrigger = true });
        balloon.Add(new small_enemy_ballon { ballon_helth_value = SmallBalloonHitPoints });
        TemplateKit.Drifts(balloon, DriftSpeed);
        var burst = TemplateKit.Child(balloon, "burst", Vector2.Zero);
        burst.Add(new ParticleEffect { Kind = "puff", Duration = 0.6f, Size = 0.9f, Tint = BurstPurple });
        return balloon;
    }

    private static SceneObject Balloon(SceneObject root, string picture, int hitPoints)
    {
        var balloon = TemplateKit.Child(root, "ballon", BalloonAt, Tags.Ballon);
        var size = TemplateKit.Picture(balloon, picture, BalloonScale, TemplateKit.BalloonOrder);
        balloon.Add(new ballon_machanic());
        balloon.Add(new helth_machanic { total_helth_value = hitPoints });
        balloon.Add(new helth_bar());
        balloon.Add(new CapsuleArea { Size = size * new Vector2(0.8f, 0.85f), IsTrigger = true });
        TemplateKit.Hovering(balloon);
        return balloon;
    }

    private static void Box(SceneObject root, string picture, int hitPoints, PickupTemplates pickups)
    {
        var box = TemplateKit.Child(root, "box", BoxAt, Tags.Box);
        var size = TemplateKit.Picture(box, picture, BoxScale, TemplateKit.CrateOrder);
        box.Add(new box_machanic
        {
            coin = pickups.coin,
            magnet = pickups.magnet,
            bullet_boost = pickups.bullet_boost,
            bullet_level_boost = pickups.bullet_power_1,
            life_boost = pickups.life_boost,
            shield = pickups.shield,
        });
        box.Add(new helth_machanic { total_helth_value = hitPoints });
        box.Add(new BoxArea { Size = size * 0.9f, IsTrigger = true });
        TemplateKit.Hovering(box, BoxGravityScale);
        // Child 0: the rope up to the balloon, which falls with the box. Child 1: the box's bar.
        var rope = TemplateKit.Child(box, "rope", new(0, size.Y * 0.5f + 0.12f));
        TemplateKit.Picture(rope, "rope", 0.3f, TemplateKit.RopeOrder);
        TemplateKit.Bar(box, new(0, -size.Y * 0.5f - 0.12f), 0.5f, "health_bar_fill_enemy", Tags.BoxHelthBar, hideWhenFull: true);
    }
}
