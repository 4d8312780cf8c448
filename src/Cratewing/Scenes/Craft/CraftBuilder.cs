using System.Numerics;
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Craft;

/// <summary>
/// Puts the player's craft into a level scene: the plane with its gun, bars, shield, magnet field and
/// pickups handling, the holders of plane, bullet, co-pilot and special-gun templates that the level
/// controller equips from, the special gun, and the flight and weapon controls on the canvas.
/// </summary>
public static class CraftBuilder
{
    /// <summary>Coins the ultra boost needs for a full charge.</summary>
    public const int UltraCharge = 10;

    /// <summary>Seconds a released ultra boost spark shines beside the logo before the collector takes it.</summary>
    public const float SparkShine = 0.6f;

    /// <summary>Builds the craft and links it into <paramref name="level"/>'s fields.</summary>
    public static void Place(Scene scene, Transform canvas, level_design level, PickupTemplates pickups)
    {
        _ = pickups;
        var templates = CraftTemplates.Build();
        var hud = CraftHud.Place(scene, canvas);
        var plane = PlaneAssembly.Place(scene, templates, hud);
        var squad = LaserSquadAssembly.Place(scene, hud);
        var gun = plane.Transform.GetChild(ChildSlots.Plane.Gun).SceneObject.Get<shooting>()!;
        hud.Fire.OnClick = gun.shoot;
        var power = plane.Get<player_plane_power_machanic>()!;
        power.ultra_boost = PlaceUltraBoost(scene, hud, gun);
        hud.UltraHolder.Add(new SeeThroughHud
        {
            Plane = plane,
            PlaneHalf = PlaneAssembly.PictureHalf,
            Pictures = hud.CornerPictures,
            Buttons = hud.CornerButtons,
        });
        hud.UltraHolder.Add(new IndicatorCues { Lights = plane.Get<power_active_light>()!, Power = power, Squad = squad.Get<laser_machanic>() });

        level.plane = plane;
        level.special_gun = squad;
        level.player_plane_parent = templates.Planes;
        level.co_pilot_parent = templates.CoPilots;
        level.player_normal_bullet_parent = templates.NormalBullets;
        level.player_boost_bullet_parent = templates.BoostBullets;
        level.special_gun_bullet_parent = templates.LaserBullets;
    }

    private static ultra_boost_power PlaceUltraBoost(Scene scene, CraftHud hud, shooting gun)
    {
        var spark = new SceneObject("ultra_spark") { Tag = Tags.UltraBoost };
        spark.Add(new Image { Picture = "coin_sparkle", Size = new Vector2(30, 30) });
        spark.Add(new ParticleEffect { Kind = "sparkle", Duration = SparkShine, Size = 0.5f });
        spark.Add(new CircleArea { Radius = 15, IsTrigger = true });
        spark.Add(new CollectAfterShine { Seconds = SparkShine });
        PlaceCollector(scene, hud);
        var meter = scene.Create("ultra_boost_power", hud.UltraHolder.Transform);
        meter.Transform.LocalPosition = hud.UltraMeter.Transform.Position;
        hud.Ultra.Interactable = false;
        var ultra = meter.Add(new ultra_boost_power
        {
            ultra_boost_logo = hud.Ultra.SceneObject,
            ultra_boost_particle_system = spark,
            power_active_coin_number = UltraCharge,
            ultra_power_button = hud.Ultra,
            gun = gun,
            Meter = hud.UltraMeter,
        });
        hud.Ultra.OnClick = ultra.ultra_boost;
        return ultra;
    }

    /// <summary>The collector covers the logo, where every released spark ends up.</summary>
    private static void PlaceCollector(Scene scene, CraftHud hud)
    {
        var collector = scene.Create("ultra_boost_machanic", hud.UltraHolder.Transform);
        collector.Transform.LocalPosition = hud.Ultra.Transform.LocalPosition;
        collector.Add(new Body { Kind = BodyKind.Kinematic });
        collector.Add(new BoxArea { Size = hud.Ultra.Size, IsTrigger = true });
        collector.Add(new ultra_boost_machanic());
    }
}
