using System.Numerics;

namespace Cratewing.Platform.Widgets;

/// <summary>An axis-aligned rectangle in canvas units (x right, y up); edges count as inside.</summary>
public readonly record struct CanvasRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public static CanvasRect FromCentre(Vector2 centre, Vector2 size)
    {
        var half = Vector2.Abs(size) * 0.5f;
        return new CanvasRect(centre - half, centre + half);
    }

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public CanvasRect Intersect(CanvasRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new CanvasRect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
