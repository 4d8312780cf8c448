namespace Cratewing.Autoplay;

/// <summary>
/// The tags the pilot looks for and what each one means to it: its kind, a rough radius in world units
/// (used when it has no collision area to measure), its weight (for targets how much a hit is worth,
/// for hazards how much a touch hurts, for pickups how much they are wanted) and the clearance the
/// pilot keeps from it beyond touching: more for what weaves or turns, as its course is less sure.
/// </summary>
internal static class SightingTable
{
    public static readonly (string Tag, SightingKind Kind, float Radius, float Weight, float Clearance)[] Entries =
    [
        (Tags.Box, SightingKind.Target, 0.55f, 1, 0.7f),
        (Tags.Ballon, SightingKind.Target, 0.45f, 0.7f, 0.7f),
        (Tags.ShieldBox, SightingKind.Target, 0.6f, 1, 0.7f),
        (Tags.ShieldBallon, SightingKind.Target, 0.6f, 0.7f, 0.7f),
        (Tags.EnemyPln, SightingKind.Target, 0.7f, 1.2f, 0.7f),
        (Tags.EnemySp, SightingKind.Target, 1.6f, 2, 0.7f),
        (Tags.EnemyBullet, SightingKind.Hazard, 0.25f, 1, 0.45f),
        (Tags.Missile, SightingKind.Hazard, 0.4f, 2, 0.45f),
        (Tags.Cloud, SightingKind.Cloud, 0.9f, 0.4f, 0.3f),
        (Tags.Coin, SightingKind.Pickup, 0.3f, 1, 0),
        (Tags.Dimond, SightingKind.Pickup, 0.3f, 2, 0),
        (Tags.DimondB, SightingKind.Pickup, 0.3f, 2, 0),
        (Tags.Magnet, SightingKind.Pickup, 0.35f, 1.5f, 0),
        (Tags.Wind, SightingKind.Pickup, 0.35f, 0.5f, 0),
        (Tags.BulletPower1, SightingKind.Pickup, 0.35f, 2, 0),
        (Tags.BulletBoost, SightingKind.Pickup, 0.35f, 1.5f, 0),
        (Tags.LifeBoost, SightingKind.Pickup, 0.35f, 1.5f, 0),
        (Tags.Shield, SightingKind.Pickup, 0.35f, 1.5f, 0),
    ];
}
