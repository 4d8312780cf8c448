/*
 * Turns the scaled size into a segment between the two round ends' centres and a radius around it.
 */
using System.Numerics;

namespace Cratewing.Platform.Physics;

/// <summary>A rectangle with round ends along its long direction.</summary>
public sealed class CapsuleArea : Area
{
    public Vector2 Size = new(1, 2);

    public bool Horizontal;

    internal override WorldShape Shape()
    {
        var centre = WorldCentre(out var rotation, out var scale);
        var size = Size * scale;
        var radius = (Horizontal ? size.Y : size.X) * 0.5f;
        // Size (1, 2) upright at scale 1 gives radius 0.5 and half 0.5; a negative half becomes 0,
        // leaving a circle.
        var half = MathF.Max(0, (Horizontal ? size.X : size.Y) * 0.5f - radius);
        var axis = Transform.Rotate(Horizontal ? new Vector2(half, 0) : new Vector2(0, half), rotation);
        return WorldShape.Capsule(centre - axis, centre + axis, radius);
    }
}
