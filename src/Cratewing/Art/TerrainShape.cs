/*
 * Holds ground under a curve as heights sampled one unit apart, then answers distance and box
 * queries from that table alone. The height function runs only in the constructor. Distance reads
 * one segment, while Classify scans the segments under a box to avoid sampling every pixel.
 */
namespace Cratewing.Art;

internal sealed class TerrainShape : Shape
{
    private readonly float _left;
    private readonly float _right;
    private readonly float _floor;
    private readonly float[] _heights;

    public TerrainShape(float left, float right, float floor, Func<float, float> height)
    {
        _left = left;
        _right = right;
        _floor = floor;
        // Leaves a spare sample before the left edge and at least one past the right: a width of
        // 100 gives 103 heights, for columns left - 1 to left + 101.
        var count = (int)MathF.Ceiling(right - left) + 3;
        _heights = new float[count];
        var top = floor;
        for (var i = 0; i < count; i++)
        {
            _heights[i] = height(left + i - 1f);
            top = MathF.Min(top, _heights[i]);
        }

        Bounds = new Bounds(left, top, right, floor);
    }

    public override Bounds Bounds { get; }

    public override float Distance(float x, float y)
    {
        // Adding 1 matches the table's early start. The upper clamp keeps i + 1 inside the array:
        // with 103 heights, i is at most 100.
        var u = Math.Clamp(x - _left + 1f, 0f, _heights.Length - 2.001f);
        var i = (int)u;
        var slope = _heights[i + 1] - _heights[i];
        var h = _heights[i] + (slope * (u - i));
        // Turns the vertical gap into the distance to the segment's line: a gap of 10 at slope 1
        // gives about 7.07. Y grows downwards, so points above the curve are positive.
        var curve = (h - y) / MathF.Sqrt(1f + (slope * slope));
        var sides = MathF.Max(_left - x, x - _right);
        return MathF.Max(MathF.Max(curve, sides), y - _floor);
    }

    internal override bool Exact => false;

    internal override TileCover Classify(Bounds box, float outside, float inside)
    {
        if (box.Right < _left - outside || box.Left > _right + outside || box.Top > _floor + outside)
        {
            return TileCover.Outside;
        }

        // The same segments that the distance reads, clamped at the ends in the same way.
        var lastSegment = _heights.Length - 2;
        var s0 = Math.Clamp((int)(box.Left - _left + 1f), 0, lastSegment);
        var s1 = Math.Clamp((int)(box.Right - _left + 1f), 0, lastSegment);
        // These are heights as seen, so highest is the smallest y and lowest the largest.
        var highest = float.MaxValue;
        var lowest = float.MinValue;
        var steepest = 0f;
        for (var i = s0; i <= s1; i++)
        {
            highest = MathF.Min(highest, MathF.Min(_heights[i], _heights[i + 1]));
            lowest = MathF.Max(lowest, MathF.Max(_heights[i], _heights[i + 1]));
            steepest = MathF.Max(steepest, MathF.Abs(_heights[i + 1] - _heights[i]));
        }

        // Distances are vertical gaps shrunk by the slope, so gaps must clear thresholds beyond the edge by the
        // same factor; thresholds within it need no more than the gap itself.
        var slope = MathF.Sqrt(1f + (steepest * steepest));
        // With outside 1 and steepest slope 1, the box must end more than 1.41 above the highest
        // point.
        if (box.Bottom < highest - (outside > 0f ? outside * slope : outside))
        {
            return TileCover.Outside;
        }

        // Distance takes the largest of its terms, so Inside needs the sides, floor and curve all
        // to pass.
        var withinSides = box.Left > _left - inside && box.Right < _right + inside && box.Bottom < _floor + inside;
        return withinSides && box.Top > lowest - (inside < 0f ? inside * slope : inside) ? TileCover.Inside : TileCover.Edge;
    }
}
