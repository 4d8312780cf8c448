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
        ("box", SightingKind.Target, 0.55f, 1, 0.7f),
        ("ballon", SightingKind.Target, 0.45f, 0.7f, 0.7f),
        ("shield_box", SightingKind.Target, 0.6f, 1, 0.7f),
        ("shield_ballon", SightingKind.Target, 0.6f, 0.7f, 0.7f),
        ("enemy_pln", SightingKind.Target, 0.7f, 1.2f, 0.7f),
        ("enemy_sp", SightingKind.Target, 1.6f, 2, 0.7f),
        ("enemy_bullet", SightingKind.Hazard, 0.25f, 1, 0.45f),
        ("missile", SightingKind.Hazard, 0.4f, 2, 0.45f),
        ("cloud", SightingKind.Cloud, 0.9f, 0.4f, 0.3f),
        ("coin", SightingKind.Pickup, 0.3f, 1, 0),
        ("dimond", SightingKind.Pickup, 0.3f, 2, 0),
        ("dimond_b", SightingKind.Pickup, 0.3f, 2, 0),
        ("magnet", SightingKind.Pickup, 0.35f, 1.5f, 0),
        ("wind", SightingKind.Pickup, 0.35f, 0.5f, 0),
        ("bullet_power_1", SightingKind.Pickup, 0.35f, 2, 0),
        ("bullet_boost", SightingKind.Pickup, 0.35f, 1.5f, 0),
        ("life_boost", SightingKind.Pickup, 0.35f, 1.5f, 0),
        ("shield", SightingKind.Pickup, 0.35f, 1.5f, 0),
    ];
}
