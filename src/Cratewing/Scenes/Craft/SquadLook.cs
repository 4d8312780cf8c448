using Cratewing.Platform.Visuals;

namespace Cratewing.Scenes.Craft;

/// <summary>
/// One special gun as it flies and as the store sells it: its name and card, the squad's picture and
/// tint, the colour of its bolts, and their speed and damage. <see cref="All"/> is the one table both
/// the store and the level's craft read, so the squad bought is the squad that flies.
/// </summary>
public sealed record SquadLook(string Name, string Card, string Picture, Rgba Tint, Rgba Bolt, int Speed, int Damage)
{
    /// <summary>By special-gun index.</summary>
    public static readonly SquadLook[] All =
    [
        new("Laser squad", "the classic formation", "laser_squad", Rgba.White, Rgba.White, 12, 6),
        new("Ember squad", "warm fire, faster bolts", "laser_squad", new Rgba(255, 190, 110), new Rgba(255, 160, 80), 13, 10),
        new("Jade squad", "the rarest formation", "laser_squad", new Rgba(150, 255, 185), new Rgba(140, 255, 170), 14, 15),
    ];

    /// <summary>The look of a special-gun index; an index past the table (a damaged record) flies the first.</summary>
    public static SquadLook Of(int index) => index >= 0 && index < All.Length ? All[index] : All[0];
}
