namespace Cratewing.Art;

internal sealed class BlobShape : Shape
{
    private readonly Shape[] _parts;
    private readonly float _k;
    private readonly float _spread;

    public BlobShape(Shape[] parts, float smoothness)
    {
        if (parts.Length == 0)
        {
            throw new ArgumentException("A blob needs at least one shape.", nameof(parts));
        }

        _parts = parts;
        Exact = parts.All(p => p.Exact);
        _k = MathF.Max(smoothness, 1e-3f);

        // Each blend reaches at most a quarter of the smoothness beyond the plain union, and the parts are
        // blended one after another.
        _spread = (parts.Length - 1) * _k * 0.25f;
        Bounds = parts.Skip(1).Aggregate(parts[0].Bounds, (b, s) => b.Union(s.Bounds)).Inflate(_spread);
    }

    public override Bounds Bounds { get; }

    internal override bool Exact { get; }

    public override float Distance(float x, float y)
    {
        var d = _parts[0].Distance(x, y);
        for (var i = 1; i < _parts.Length; i++)
        {
            var e = _parts[i].Distance(x, y);
            var h = MathF.Max(_k - MathF.Abs(d - e), 0f) / _k;
            d = MathF.Min(d, e) - (h * h * _k * 0.25f);
        }

        return d;
    }

    internal override TileCover Classify(Bounds box, float outside, float inside)
    {
        var allOutside = true;
        foreach (var part in _parts)
        {
            var c = part.Classify(box, outside + _spread, inside);
            if (c == TileCover.Inside)
            {
                return TileCover.Inside;
            }

            allOutside &= c == TileCover.Outside;
        }

        // Near the seams no single part decides; an exact blend still changes at most one unit per unit.
        if (allOutside || !Exact)
        {
            return allOutside ? TileCover.Outside : TileCover.Edge;
        }

        return ByCentre(box, outside, inside, Distance((box.Left + box.Right) * 0.5f, (box.Top + box.Bottom) * 0.5f));
    }
}
