/*
 * Decides whether two world shapes overlap, treating whatever is not a box as a capsule: a segment
 * with a radius, or a circle when its ends coincide. Test tries the cheap bounds check first, then
 * picks a routine by the kinds of the pair: separating axes for two boxes, a segment against a box
 * in the box's own frame for a mixed pair, and segment distance for two capsules. Distances stay
 * squared throughout, so they are compared with squared radii. No state is kept between calls.
 */
using System.Numerics;

namespace Cratewing.Platform.Physics;

/// <summary>Exact overlap tests between world shapes; touching counts as overlapping.</summary>
internal static class Overlap
{
    public static bool Test(in WorldShape p, in WorldShape q)
    {
        // Level-sized boxes (the clean-up and end areas) hold most of what is in play; holding needs no exact test.
        if (HoldsBounds(p, q) || HoldsBounds(q, p))
            return true;
        if (p.IsBox && q.IsBox)
            return BoxBox(p, q);
        if (p.IsBox)
            return BoxCapsule(p, q);
        if (q.IsBox)
            return BoxCapsule(q, p);
        var reach = p.Radius + q.Radius;
        reach *= reach;
        // Most areas are circles; they need no segment maths.
        if (p.A == p.B)
            return (q.A == q.B ? Vector2.DistanceSquared(p.A, q.A) : PointSegmentDistanceSquared(p.A, q.A, q.B)) <= reach;
        if (q.A == q.B)
            return PointSegmentDistanceSquared(q.A, p.A, p.B) <= reach;
        return SegmentSegmentDistanceSquared(p.A, p.B, q.A, q.B) <= reach;
    }

    /// <summary>Whether an unturned box covers the other shape's bounding box, so the two surely overlap.</summary>
    private static bool HoldsBounds(in WorldShape box, in WorldShape other) =>
        box.IsBox && box.AxisX == Vector2.UnitX
        && box.Min.X <= other.Min.X && other.Max.X <= box.Max.X && box.Min.Y <= other.Min.Y && other.Max.Y <= box.Max.Y;

    /// <summary>
    /// Two rectangles are disjoint only if an edge direction of one of them separates them, so
    /// these four axes are enough.
    /// </summary>
    private static bool BoxBox(in WorldShape p, in WorldShape q) =>
        !Separated(p, q, p.AxisX) && !Separated(p, q, p.AxisY) && !Separated(p, q, q.AxisX) && !Separated(p, q, q.AxisY);

    private static bool Separated(in WorldShape p, in WorldShape q, Vector2 axis)
    {
        // Half widths of 1 and 1 with centres 2 apart are not separated, as the comparison is
        // strict.
        var distance = MathF.Abs(Vector2.Dot(q.A - p.A, axis));
        return distance > Projection(p, axis) + Projection(q, axis);
    }

    private static float Projection(in WorldShape box, Vector2 axis) =>
        box.Half.X * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + box.Half.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis));

    private static bool BoxCapsule(in WorldShape box, in WorldShape capsule)
    {
        // The helpers below expect a box centred on the origin with its sides along the axes, so
        // both ends are moved into that frame.
        var a = box.ToBoxLocal(capsule.A);
        var h = box.Half;
        var reach = capsule.Radius * capsule.Radius;
        if (capsule.A == capsule.B)
            return PointBoxDistanceSquared(a, h) <= reach;
        var b = box.ToBoxLocal(capsule.B);
        if (SegmentTouchesBox(a, b, h))
            return true;
        // Once the segment misses the box, the shortest gap runs from a segment end or a box
        // corner, so checking these completes the test.
        if (PointBoxDistanceSquared(a, h) <= reach || PointBoxDistanceSquared(b, h) <= reach)
            return true;
        for (var i = 0; i < 4; i++)
        {
            // Indices 0 to 3 give the corners (-,-), (+,-), (+,+) and (-,+).
            var corner = new Vector2(i is 0 or 3 ? -h.X : h.X, i < 2 ? -h.Y : h.Y);
            if (PointSegmentDistanceSquared(corner, a, b) <= reach)
                return true;
        }
        return false;
    }

    /// <summary>Whether a segment passes through an axis-aligned box centred on the origin (slab clipping).</summary>
    private static bool SegmentTouchesBox(Vector2 a, Vector2 b, Vector2 h)
    {
        var d = b - a;
        // The part of the segment still inside, as fractions from a to b. From (-2, 0) to (2, 0)
        // with h (1, 1), the X sides narrow it to 0.25 and 0.75.
        float enter = 0, leave = 1;
        return Clip(-d.X, a.X + h.X, ref enter, ref leave)
            && Clip(d.X, h.X - a.X, ref enter, ref leave)
            && Clip(-d.Y, a.Y + h.Y, ref enter, ref leave)
            && Clip(d.Y, h.Y - a.Y, ref enter, ref leave);
    }

    private static bool Clip(float denominator, float numerator, ref float enter, ref float leave)
    {
        // A segment parallel to this side never crosses it, so it passes only if it lies on or
        // within it; this also avoids dividing by zero.
        if (denominator == 0)
            return numerator >= 0;
        var t = numerator / denominator;
        if (denominator < 0)
        {
            if (t > leave)
                return false;
            enter = MathF.Max(enter, t);
        }
        else
        {
            if (t < enter)
                return false;
            leave = MathF.Min(leave, t);
        }
        return true;
    }

    private static float PointBoxDistanceSquared(Vector2 p, Vector2 h)
    {
        var dx = MathF.Max(MathF.Abs(p.X) - h.X, 0);
        var dy = MathF.Max(MathF.Abs(p.Y) - h.Y, 0);
        return dx * dx + dy * dy;
    }

    private static float PointSegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A segment of no length would divide by zero, so its start is used.
        var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static float SegmentSegmentDistanceSquared(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (SegmentsCross(a, b, c, d))
            return 0;
        // Segments that do not cross are closest at an end of one of them, so four point distances
        // suffice.
        return MathF.Min(
            MathF.Min(PointSegmentDistanceSquared(a, c, d), PointSegmentDistanceSquared(b, c, d)),
            MathF.Min(PointSegmentDistanceSquared(c, a, b), PointSegmentDistanceSquared(d, a, b)));
    }

    private static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(d - c, a - c);
        var d2 = Cross(d - c, b - c);
        var d3 = Cross(b - a, c - a);
        var d4 = Cross(b - a, d - a);
        // Segments that merely touch or lie in line fail these strict signs; the caller's end
        // distances then come to 0.
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
