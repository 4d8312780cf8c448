namespace Cratewing.Sound.Synth;

/// <summary>A vowel as its first three formants, in Hz, for a man's voice.</summary>
internal readonly record struct Vowel(double F1, double F2, double F3)
{
    /// <summary>"ah" as in father.</summary>
    public static Vowel A { get; } = new(750, 1150, 2500);

    /// <summary>"eh" as in hey.</summary>
    public static Vowel E { get; } = new(550, 1800, 2500);

    /// <summary>"ee" as in see.</summary>
    public static Vowel I { get; } = new(300, 2250, 2950);

    /// <summary>"a" as in yeah.</summary>
    public static Vowel Ae { get; } = new(700, 1700, 2450);

    /// <summary>"uh" as in but.</summary>
    public static Vowel Uh { get; } = new(640, 1200, 2400);

    /// <summary>"aw" as in saw.</summary>
    public static Vowel O { get; } = new(570, 880, 2450);

    public static Vowel Lerp(Vowel a, Vowel b, double u) =>
        new(a.F1 + (b.F1 - a.F1) * u, a.F2 + (b.F2 - a.F2) * u, a.F3 + (b.F3 - a.F3) * u);
}
