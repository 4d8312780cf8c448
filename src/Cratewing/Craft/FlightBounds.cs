namespace Cratewing.Craft;

/// <summary>
/// The box the plane may fly in, in world units. A bound only stops motion outward, so the plane can
/// end a step slightly beyond one and still fly back in.
/// </summary>
public readonly record struct FlightBounds(float Left, float Right, float Bottom, float Top)
{
    /// <summary>The stick's box, which the level's camera is centred on.</summary>
    public static FlightBounds Stick { get; } = new(-35.87f, -20.28f, -3.12f, 3.34f);

    /// <summary>The direction pads' own box, a little taller than the stick's.</summary>
    public static FlightBounds Pads { get; } = new(7.76f, 23.65f, -3.46f, 3.73f);
}
