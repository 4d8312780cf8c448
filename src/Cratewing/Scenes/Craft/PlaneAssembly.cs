/*
 * Builds the plane as a tree of scene objects and wires it to the HUD and the craft templates.
 * Place creates the root first, then its four branches, then the root behaviours that need objects
 * made earlier, and last the countdown labels, which read the power behaviour. Children are found
 * by index, so the order of the Create calls under one parent is part of the layout. The HUD must
 * already be built, since its stick, drag pad, fire button effect, health fill and indicators are
 * handed over here.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Craft;

/// <summary>
/// The player's plane in the child layout its behaviours rely on: child 0 the gun, child 1 the picture
/// with its animations and the magnet field, child 2 the bar holder (the bar at its child 1), child 3
/// the shield. The chosen plane's picture is added under child 1 when the level equips the craft.
/// </summary>
public static class PlaneAssembly
{
    /// <summary>Where the plane starts: in the left part of its flying box, level with the middle.</summary>
    public static readonly Vector3 Start = new(-32, 0, 0);

    /// <summary>About half the size of the planes' pictures, in world units: what the HUD keeps in sight.</summary>
    public static readonly Vector2 PictureHalf = new(0.85f, 0.5f);

    public static SceneObject Place(Scene scene, CraftTemplates templates, CraftHud hud)
    {
        var plane = scene.Create("plane");
        plane.Tag = Tags.Player;
        plane.Transform.Position = Start;
        plane.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        // The hit area is smaller than the picture: 1.4 by 0.7 against about 1.7 by 1.0, twice
        // PictureHalf.
        plane.Add(new BoxArea { Size = new Vector2(1.4f, 0.7f), IsTrigger = true });

        var gun = scene.Create("gun", plane.Transform);
        var muzzle = scene.Create("muzzle", gun.Transform);
        // An x of 0.85 equals PictureHalf.X, which puts the muzzle at the picture's front edge.
        muzzle.Transform.LocalPosition = new Vector3(0.85f, -0.08f, 0);
        // Both bullets come from the same slot of holders filled in the same plane order, so the
        // normal and boosted shots belong to one plane.
        gun.Add(new shooting
        {
            fire_point = muzzle.Transform,
            over_power_bullet = templates.OverPowerBullet,
            current_bullet = templates.NormalBullets.Transform.GetChild(ChildSlots.PerPlane.First).SceneObject,
            boost_bullet = templates.BoostBullets.Transform.GetChild(ChildSlots.PerPlane.First).SceneObject,
            shooting_button_particle = hud.FireIdle,
            shooting_button_impact_particle = templates.MuzzleFlash,
        });

        var picture = scene.Create("picture", plane.Transform);
        var animator = picture.Add(new Animator());
        animator.Animations.Add(new PulseAnimation("magnet", 0.7f, 0.06f));
        animator.Animations.Add(new WindTilt());
        // This one glow sprite starts hidden and is shared by PlaneLook and StallLook, so a change
        // to how either drives it affects the other.
        var glow = picture.Add(new Sprite { Picture = "glow", Size = new Vector2(2.6f, 2.6f), Order = 28, Tint = new Rgba(255, 215, 90, 200), Visible = false });
        // The magnet field has its own trigger area on the picture, apart from the plane's hit
        // area on the root.
        picture.Add(new BoxArea { Size = magnet_machanic.RestingSize, IsTrigger = true });
        picture.Add(new magnet_machanic());
        picture.Add(new PlaneLook { Animator = animator, Glow = glow });

        var barHolder = scene.Create("bar_holder", plane.Transform);
        // The frame gets no components, but it takes child 0 so that the bar lands at child 1.
        _ = scene.Create("bar_frame", barHolder.Transform);
        var bar = scene.Create("player_helth_bar", barHolder.Transform);
        bar.Tag = Tags.PlayerHelthBar;
        bar.Add(new helth_bar { helth_bar_image = hud.HealthFill });

        var shield = scene.Create("shield", plane.Transform);
        var bubble = PictureSize.InWorld("shield_bubble");
        shield.Add(new Sprite { Picture = "shield_bubble", Size = bubble, Order = 32, Visible = false });
        // The shield starts with its bubble hidden and its area disabled, so it meets nothing
        // until both are switched on. The area is nine tenths of the bubble's size.
        shield.Add(new CapsuleArea { Size = bubble * 0.9f, Horizontal = true, IsTrigger = true, Enabled = false });
        shield.Add(new ParticleEffect { Kind = "sparkle", Loop = true, Size = 1.6f });
        shield.Add(new shield_machanic());

        var stick = plane.Add(new joystick { controller_joystick = hud.Stick });
        // Added to the picture only now because it needs the joystick, which sits on the root.
        picture.Add(new StallLook { Stick = stick, Glow = glow, Cue = hud.StallCue });
        plane.Add(new helth_machanic());
        var power = plane.Add(new player_plane_power_machanic { life_boost = 40, wind_time = 3 });
        plane.Add(new power_active_light
        {
            life_boost = hud.Indicators[0],
            coin = hud.Indicators[1],
            magnet_boost = hud.Indicators[2],
            shield_boost = hud.Indicators[3],
            bullet_boost = hud.Indicators[4],
            bullet_level_boost = hud.Indicators[5],
            laser_boost = hud.Indicators[6],
        });
        plane.Add(new player_behavour_machanic { player_explod_particle_system = templates.PlayerExplosion });
        plane.Add(new direct_player_control { player = plane, Pad = hud.Drag });

        // Indices 2, 3 and 4 must match the magnet, shield and bullet boost slots given to
        // power_active_light above, or a countdown would sit on the wrong indicator.
        TimeLabel(scene, hud.Indicators[2], power, PowerKind.Magnet);
        TimeLabel(scene, hud.Indicators[3], power, PowerKind.Shield);
        TimeLabel(scene, hud.Indicators[4], power, PowerKind.BulletBoost);
        return plane;
    }

    /// <summary>
    /// Hangs an initially empty label on the indicator and gives it a PowerTimeLabel tied to one
    /// kind of power.
    /// </summary>
    private static void TimeLabel(Scene scene, SceneObject indicator, player_plane_power_machanic power, PowerKind kind)
    {
        var label = SceneKit.Label(scene, indicator.Transform, "", new Vector2(0, -34), 20, Rgba.White, bold: true, width: 48);
        label.Add(new PowerTimeLabel { Power = power, Kind = kind, Label = label.Get<Label>()! });
    }
}
