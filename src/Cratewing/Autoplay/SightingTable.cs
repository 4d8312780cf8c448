namespace Cratewing.Autoplay;

/// <summary>
/// The tags the pilot looks for, what each one means to it, its rough size in world units and its
/// weight: for targets how much a hit is worth, for hazards how much a touch hurts, for pickups how
/// much they are wanted.
/// </summary>
internal static class SightingTable
{
    public static readonly (string Tag, SightingKind Kind, float Radius, float Weight)[] Entries =
    [
        ("box", SightingKind.Target, 0.55f, 1),
        ("ballon", SightingKind.Target, 0.45f, 0.7f),
        ("shield_box", SightingKind.Target, 0.6f, 1),
        ("shield_ballon", SightingKind.Target, 0.6f, 0.7f),
        ("enemy_pln", SightingKind.Target, 0.7f, 1.2f),
        ("enemy_sp", SightingKind.Target, 1.6f, 2),
        ("enemy_bullet", SightingKind.Hazard, 0.25f, 1),
        ("missile", SightingKind.Hazard, 0.4f, 2),
        ("cloud", SightingKind.Cloud, 0.9f, 0.4f),
        ("coin", SightingKind.Pickup, 0.3f, 1),
        ("dimond", SightingKind.Pickup, 0.3f, 2),
        ("dimond_b", SightingKind.Pickup, 0.3f, 2),
        ("magnet", SightingKind.Pickup, 0.35f, 1.5f),
        ("wind", SightingKind.Pickup, 0.35f, 0.5f),
        ("bullet_power_1", SightingKind.Pickup, 0.35f, 2),
        ("bullet_boost", SightingKind.Pickup, 0.35f, 1.5f),
        ("life_boost", SightingKind.Pickup, 0.35f, 1.5f),
        ("shield", SightingKind.Pickup, 0.35f, 1.5f),
    ];
}
