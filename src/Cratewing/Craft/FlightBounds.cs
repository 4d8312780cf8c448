namespace Cratewing.Craft;

/// <summary>
/// The box the plane may fly in, in world units. A bound only stops motion outward, so the plane can
/// end a step slightly beyond one and still fly back in.
/// </summary>
public readonly record struct FlightBounds(float Left, float Right, float Bottom, float Top)
{
    /// <summary>The stick's box: the left part of the view, clear of the HUD's top row.</summary>
    public static FlightBounds Stick { get; } = new(-7.6f, 2f, -3.12f, 3.34f);

    /// <summary>The direction pads' box, a little taller than the stick's.</summary>
    public static FlightBounds Pads { get; } = new(-7.6f, 2f, -3.46f, 3.73f);
}
