using System.Numerics;

namespace Cratewing.Scenes.Worlds;

/// <summary>
/// A world's moving detail: a few small sprites that drift through a box of the view and come back in on the
/// other side, each with a sideways sway and an optional flap. It is scenery: drawn behind every target,
/// shot and pickup, and placed so that it reads as the place's life, never as something to dodge.
/// </summary>
/// <param name="Pictures">The sprites' pictures, used in turn.</param>
/// <param name="Count">How many sprites.</param>
/// <param name="Box">Where they drift, in world units (centre and size); they wrap round its edges.</param>
/// <param name="Velocity">World units per second.</param>
/// <param name="Order">Drawing order: below the targets' and shots' orders.</param>
public sealed record WorldDetail(string[] Pictures, int Count, (Vector2 Centre, Vector2 Size) Box, Vector2 Velocity, int Order)
{
    /// <summary>Sideways sway in world units, and how fast it swings (radians per second).</summary>
    public Vector2 Sway { get; init; }

    public float SwayRate { get; init; } = 1;

    /// <summary>Flap: the height shrinks and grows by this fraction, this many times a second.</summary>
    public float Flap { get; init; }

    public float FlapRate { get; init; } = 3;

    /// <summary>Each sprite's size is its picture's times a scale from this range.</summary>
    public (float Low, float High) Scale { get; init; } = (1, 1);

    /// <summary>Each sprite's speed is the velocity times a factor from this range, so a crowd does not move as one.</summary>
    public (float Low, float High) Pace { get; init; } = (1, 1);

    public float Alpha { get; init; } = 1;
}
