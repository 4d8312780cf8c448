using System.Numerics;

namespace Cratewing.Autoplay;

/// <summary>One object the pilot sees this frame: where it is, how it moves, how big and how much it matters.</summary>
public readonly record struct Sighting(SightingKind Kind, Vector2 Position, Vector2 Velocity, float Radius, float Weight)
{
    /// <summary>How fast it moves, in world units per second.</summary>
    public float Pace { get; } = Velocity.Length();

    /// <summary>Where it will be after <paramref name="seconds"/> if it keeps its course.</summary>
    public Vector2 At(float seconds) => Position + Velocity * seconds;
}
