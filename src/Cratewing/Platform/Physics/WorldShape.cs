using System.Numerics;

namespace Cratewing.Platform.Physics;

/// <summary>
/// An area in world space: a turned box, or a rounded segment (a circle is a segment of length zero).
/// Carries its bounding box for the broad phase.
/// </summary>
internal readonly struct WorldShape
{
    private WorldShape(bool isBox, Vector2 a, Vector2 b, float radius, Vector2 half, Vector2 axisX, Vector2 min, Vector2 max)
    {
        IsBox = isBox;
        A = a;
        B = b;
        Radius = radius;
        Half = half;
        AxisX = axisX;
        Min = min;
        Max = max;
    }

    public bool IsBox { get; }

    /// <summary>Segment start, or the box centre.</summary>
    public Vector2 A { get; }

    public Vector2 B { get; }

    public float Radius { get; }

    public Vector2 Half { get; }

    /// <summary>The box's local x axis in world space (its y axis is this turned a quarter).</summary>
    public Vector2 AxisX { get; }

    public Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public static WorldShape Capsule(Vector2 a, Vector2 b, float radius)
    {
        var r = new Vector2(radius);
        return new WorldShape(false, a, b, radius, default, Vector2.UnitX, Vector2.Min(a, b) - r, Vector2.Max(a, b) + r);
    }

    public static WorldShape Box(Vector2 centre, Vector2 half, float rotationDegrees)
    {
        var axisX = rotationDegrees == 0 ? Vector2.UnitX : Transform.Rotate(Vector2.UnitX, rotationDegrees);
        var axisY = new Vector2(-axisX.Y, axisX.X);
        var extent = new Vector2(
            MathF.Abs(axisX.X) * half.X + MathF.Abs(axisY.X) * half.Y,
            MathF.Abs(axisX.Y) * half.X + MathF.Abs(axisY.Y) * half.Y);
        return new WorldShape(true, centre, centre, 0, half, axisX, centre - extent, centre + extent);
    }

    /// <summary>A world point in the box's own frame.</summary>
    public Vector2 ToBoxLocal(Vector2 p)
    {
        var d = p - A;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
    }

    public Vector2 Corner(int i) => A
        + AxisX * (i is 0 or 3 ? -Half.X : Half.X)
        + AxisY * (i < 2 ? -Half.Y : Half.Y);
}
