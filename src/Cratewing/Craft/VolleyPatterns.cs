namespace Cratewing.Craft;

/// <summary>The bullets each gun level fires, in the order they are copied.</summary>
public static class VolleyPatterns
{
    /// <summary>The gun level at and above which the next shot is the over-power volley.</summary>
    public const int OverPowerLevel = 6;

    /// <summary>The straight bullets of the over-power volley hit this much harder than its angled ones.</summary>
    public const int OverPowerBonus = 3;

    private static readonly GunShot[][] Levels =
    [
        [],
        [new(0, 0, 0)],
        [new(0.02f, 0.2f, 0), new(0, -0.2f, 0)],
        [new(0.02f, 0.25f, 0), new(0.3f, 0, 0, 0.15f), new(0, -0.25f, 0)],
        Spread(0),
        Spread(0.18f),
    ];

    public static IReadOnlyList<GunShot> OverPower { get; } =
    [
        new(0, 0.2f, 0, 0, OverPowerBonus),
        new(0.3f, 0, 0, 0.18f, OverPowerBonus),
        new(0, -0.2f, 0, 0, OverPowerBonus),
        new(0, 0.2f, 45),
        new(0.3f, 0.2f, 45),
        new(0, 0.2f, -45),
        new(0.3f, 0.2f, -45),
    ];

    /// <summary>The pattern of gun levels 1 to 5; any other level fires nothing.</summary>
    public static IReadOnlyList<GunShot> ForLevel(int level) => level is >= 1 and <= 5 ? Levels[level] : [];

    private static GunShot[] Spread(float centreEnlarge) =>
    [
        new(0.02f, 0.2f, 0),
        new(0.3f, 0, 0, centreEnlarge),
        new(0, -0.2f, 0),
        new(0, 0.2f, 45),
        new(0.3f, 0.2f, 45),
        new(0, 0.2f, -45),
        new(0.3f, 0.2f, -45),
    ];
}
