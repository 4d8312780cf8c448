namespace Cratewing.Art;

/// <summary>The colours of one plane: body, wings and trim, each as light, mid and deep tones.</summary>
internal sealed record PlaneLivery(
    Colour BodyLight,
    Colour Body,
    Colour BodyDeep,
    Colour WingLight,
    Colour Wing,
    Colour WingDeep,
    Colour Trim)
{
    /// <summary>Hostile planes have a dark visor instead of a pilot, and a painted shark mouth.</summary>
    public bool Hostile { get; init; }
}
