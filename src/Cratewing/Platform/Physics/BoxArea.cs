/*
 * Builds its shape from half the scaled size, because a box is measured outward from its centre.
 */
using System.Numerics;

namespace Cratewing.Platform.Physics;

/// <summary>A rectangle that turns with its object.</summary>
public sealed class BoxArea : Area
{
    public Vector2 Size = Vector2.One;

    internal override WorldShape Shape()
    {
        var centre = WorldCentre(out var rotation, out var scale);
        return WorldShape.Box(centre, Size * scale * 0.5f, rotation);
    }
}
