/*
 * Builds a capsule with equal ends; under uneven scale the larger factor sets the radius.
 */
namespace Cratewing.Platform.Physics;

public sealed class CircleArea : Area
{
    public float Radius = 0.5f;

    internal override WorldShape Shape()
    {
        var centre = WorldCentre(out _, out var scale);
        return WorldShape.Capsule(centre, centre, Radius * MathF.Max(scale.X, scale.Y));
    }
}
