using System.Numerics;

namespace Cratewing.Autoplay;

/// <summary>
/// One object the pilot sees this frame: where its collision area is, how it moves, how far the area
/// reaches to each side (half its width and height), how much it matters and how wide a berth it needs.
/// </summary>
public readonly record struct Sighting(SightingKind Kind, Vector2 Position, Vector2 Velocity, Vector2 Half, float Weight, float Clearance)
{
    /// <summary>Where it will be after <paramref name="seconds"/> if it keeps its course.</summary>
    public Vector2 At(float seconds) => Position + Velocity * seconds;
}
