using System.Numerics;
using Cratewing.Craft;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Scenes.Craft;

namespace Cratewing.Scenes.Enemies;

/// <summary>The three enemy planes: a nimble raider, a fast interceptor and a heavy bomber.</summary>
internal static class PlaneTemplates
{
    /// <summary>What tells one enemy plane from another; drift speed (units a second) and weave (radians a second, units) ride on the drift behaviour.</summary>
    public sealed record Kind(string Name, string Picture, int HitPoints, int BurstLength, int BulletImpact,
        float DriftSpeed, float WeaveFrequency, float WeaveMagnitude);

    public static readonly Kind Raider = new("enemy_plane_1", "enemy_raider", 30, 2, 6, 2.2f, 2.5f, 0.35f);
    public static readonly Kind Interceptor = new("enemy_plane_2", "enemy_interceptor", 45, 3, 8, 2.8f, 3.2f, 0.6f);
    public static readonly Kind Bomber = new("enemy_plane_3", "enemy_bomber", 80, 4, 12, 1.6f, 1.4f, 0.2f);

    private const float Scale = 0.75f;

    public static SceneObject Build(Kind kind, PickupTemplates pickups, SceneObject bullet, SceneObject explosion)
    {
        var plane = new SceneObject(kind.Name) { Tag = Tags.EnemyPln };
        var size = TemplateKit.Picture(plane, kind.Picture, Scale, TemplateKit.AircraftOrder);
        TemplateKit.Hovering(plane);
        TemplateKit.Drifts(plane, kind.DriftSpeed, kind.WeaveFrequency, kind.WeaveMagnitude);
        plane.Add(new BoxArea { Size = size * new Vector2(0.85f, 0.6f), IsTrigger = true });
        plane.Add(new enemy_plane
        {
            enemy_plane_bullet = bullet,
            bullet_shooting_number = kind.BurstLength,
            bullet_impact_number = kind.BulletImpact,
            enemy_explod_particle_system = explosion,
            coin = pickups.coin,
            // The first five are drawn from; every one is a power-up the player can use at once.
            extra_something_boost = [pickups.magnet, pickups.shield, pickups.bullet_boost, pickups.bullet_power_1, pickups.life_boost],
        });
        // The bar's owner is its parent's parent, so it sits one level down: holder (child 0), fill (its child 1).
        var bar = TemplateKit.Bar(plane, new(0, size.Y * 0.5f + 0.1f), 0.6f, "health_bar_fill_enemy", "", hideWhenFull: true);
        plane.Add(new helth_machanic { total_helth_value = kind.HitPoints, ui_helth_bar_enemy_pln = bar });
        return plane;
    }
}
