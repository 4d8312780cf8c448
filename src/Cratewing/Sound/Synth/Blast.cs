namespace Cratewing.Sound.Synth;

/// <summary>
/// The shape of one explosion: noise that darkens from <paramref name="BrightHz"/> to <paramref name="DarkHz"/>
/// while it fades over <paramref name="Decay"/> seconds, over a rumble sinking from
/// <paramref name="RumbleHz"/> to <paramref name="RumbleEndHz"/>.
/// </summary>
internal sealed record Blast(double BrightHz, double DarkHz, double Decay, double RumbleHz, double RumbleEndHz, double RumbleDecay)
{
    public float Level { get; init; } = 1;

    /// <summary>Level of a sharp high crack at the very start.</summary>
    public float Crack { get; init; }
}
