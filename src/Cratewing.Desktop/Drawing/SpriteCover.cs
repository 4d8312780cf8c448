using Cratewing.Desktop.Display;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// The opaque rows of the frame's large upright sprites, for finding what they hide of the sprites
/// behind them. A sprite is hidden from a row down when, from that row to its bottom (or the picture's
/// bottom edge), sprites drawn after it cover its whole width with opaque rows. Only sprites at least a
/// quarter of the picture wide count, and only the first few, so a crowd of small sprites costs nothing.
/// </summary>
internal sealed class SpriteCover
{
    private const int MaxCovers = 32;

    private readonly DrawList<Cover> _covers = new();
    private readonly DrawList<Span> _spans = new();
    private Letterbox _box;

    private readonly record struct Cover(int Index, float Left, float Right, float Top, float Bottom);

    private readonly record struct Span(float Left, float Right);

    private sealed class ByLeft : IComparer<Span>
    {
        public static readonly ByLeft Instance = new();

        public int Compare(Span a, Span b) => a.Left.CompareTo(b.Left);
    }

    public void Gather(DrawList<PlacedSprite> placed, Letterbox box)
    {
        _box = box;
        _covers.Clear();
        for (var i = 0; i < placed.Count && _covers.Count < MaxCovers; i++)
        {
            ref readonly var p = ref placed[i];
            if (p.Dest.Width < box.Width / 4f)
                continue;
            var (top, bottom) = p.OpaqueRows();
            if (bottom - top >= 1)
                _covers.Add(new Cover(i, p.Left, p.Right, top, bottom));
        }
    }

    /// <summary>
    /// The highest row from which sprite <paramref name="index"/>, spanning <paramref name="left"/> to
    /// <paramref name="right"/> down to <paramref name="bottom"/>, is hidden by sprites drawn after it; as
    /// far down as <paramref name="bottom"/> when nothing hides it. Works up from the bottom (or the
    /// picture's edge), a band at a time between the rows where a cover starts or ends.
    /// </summary>
    public float HiddenFrom(int index, float left, float right, float bottom)
    {
        left = MathF.Max(left, _box.Left);
        right = MathF.Min(right, _box.Left + _box.Width);
        var reached = MathF.Min(bottom, _box.Top + _box.Height);
        if (right <= left)
            return bottom;
        while (true)
        {
            var next = float.NegativeInfinity;
            for (var i = 0; i < _covers.Count; i++)
            {
                ref readonly var c = ref _covers[i];
                if (c.Index <= index)
                    continue;
                if (c.Top < reached)
                    next = MathF.Max(next, c.Top);
                if (c.Bottom < reached)
                    next = MathF.Max(next, c.Bottom);
            }
            if (float.IsNegativeInfinity(next) || !Covered(index, left, right, reached))
                break;
            reached = next;
        }
        return reached >= bottom ? bottom : MathF.Ceiling(reached);
    }

    /// <summary>Whether covers in front of sprite <paramref name="index"/> reach across left to right on the rows just above <paramref name="row"/>.</summary>
    private bool Covered(int index, float left, float right, float row)
    {
        _spans.Clear();
        for (var i = 0; i < _covers.Count; i++)
        {
            ref readonly var c = ref _covers[i];
            if (c.Index > index && c.Top < row && c.Bottom >= row && c.Right > left && c.Left < right)
                _spans.Add(new Span(c.Left, c.Right));
        }
        _spans.Sort(ByLeft.Instance);
        var reached = left;
        for (var i = 0; i < _spans.Count; i++)
        {
            var (spanLeft, spanRight) = _spans[i];
            // Pieces laid edge to edge may miss each other by a rounding error; a gap no pixel's centre falls in hides nothing.
            if (MathF.Floor(reached - 0.5f) + 1.5f < spanLeft)
                return false;
            reached = MathF.Max(reached, spanRight);
            if (reached >= right)
                return true;
        }
        return false;
    }
}
