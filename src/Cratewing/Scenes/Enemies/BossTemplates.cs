using System.Numerics;
using Cratewing.Craft;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Scenes.Craft;

namespace Cratewing.Scenes.Enemies;

/// <summary>
/// The two bosses. Each flies a loop of waypoints in the right part of the view, keeping clear of the
/// left half where the player flies; the waypoints are scene objects at depth 0 that the copies share.
/// A level's view need not be centred on the world's origin, so the loop is laid out from the main
/// camera's position when the templates are built (from the origin in a scene without one).
/// </summary>
internal static class BossTemplates
{
    /// <summary>A boss's numbers: its picture, hit points, pattern set and its loop (from the view's centre) with speeds and stops.</summary>
    public sealed record Kind(string Name, string Picture, int HitPoints, int PatternSet, Vector2[] Waypoints, float[] Speeds, float[] Stops);

    /// <summary>The small boss: a quick biplane that fires the two-volley set at four stops.</summary>
    public static readonly Kind IronBaron = new("enemy_boss_small", "boss_iron_baron", 600, 1,
        [new(5.8f, 2.2f), new(6.6f, -0.4f), new(5.4f, -2.6f), new(4.4f, 0.3f)],
        [3.0f, 2.5f, 2.5f, 3.0f],
        [2.4f, 2.0f, 2.4f, 2.0f]);

    /// <summary>The big boss: a slow airship that fires the three-volley set and takes twice the beating.</summary>
    public static readonly Kind WarZeppelin = new("enemy_boss_big", "boss_war_zeppelin", 1200, 2,
        [new(6.0f, 2.4f), new(5.0f, 0), new(6.2f, -2.4f), new(6.6f, 0.2f)],
        [2.2f, 2.0f, 2.0f, 2.2f],
        [3.0f, 2.6f, 3.0f, 2.6f]);

    private const float Scale = 0.8f;

    public static SceneObject Build(Scene scene, Kind kind, PickupTemplates pickups, SceneObject bullet, SceneObject explosion)
    {
        var boss = new SceneObject(kind.Name) { Tag = Tags.EnemySp };
        var size = TemplateKit.Picture(boss, kind.Picture, Scale, TemplateKit.AircraftOrder);
        TemplateKit.Hovering(boss);
        boss.Add(new BoxArea { Size = size * new Vector2(0.85f, 0.7f), IsTrigger = true });
        // Child 0: the muzzle at the nose. Child 1: the bar holder, whose child 1 is the bar the hit points find.
        var gun = TemplateKit.Child(boss, "enemy_gun", new(-size.X * 0.42f, -size.Y * 0.05f));
        TemplateKit.Bar(boss, new(0, size.Y * 0.5f + 0.15f), 1.5f, "health_bar_fill_enemy", Tags.EnemyHelthBar, hideWhenFull: false);
        boss.Add(new helth_machanic { total_helth_value = kind.HitPoints });
        boss.Add(new enemy_beahvour
        {
            enemy_transform_position = Waypoints(scene, kind),
            speed = kind.Speeds,
            _time = kind.Stops,
            mark_the_boss = kind.PatternSet,
            enemy_bullet = bullet,
            enemy_gun = gun,
            coin = pickups.coin,
            magnet = pickups.magnet,
            dimond = pickups.dimond,
            enemy_explod_particle_system = explosion,
        });
        return boss;
    }

    private static SceneObject[] Waypoints(Scene scene, Kind kind)
    {
        var camera = scene.FindWithTag(Tags.MainCamera)?.Transform.Position ?? Vector3.Zero;
        var centre = new Vector2(camera.X, camera.Y);
        var points = new SceneObject[kind.Waypoints.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = scene.Create($"{kind.Name}_waypoint_{i}");
            points[i].Transform.LocalPosition = new Vector3(centre + kind.Waypoints[i], 0);
        }
        return points;
    }
}
