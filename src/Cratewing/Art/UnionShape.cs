/*
 * Treats several shapes as one that covers whatever any of them covers. The constructor rejects an
 * empty array, because parts[0] seeds the bounds, and it keeps the given array itself, not a copy.
 */
namespace Cratewing.Art;

internal sealed class UnionShape : Shape
{
    private readonly Shape[] _parts;

    public UnionShape(Shape[] parts)
    {
        if (parts.Length == 0)
        {
            throw new ArgumentException("A union needs at least one shape.", nameof(parts));
        }

        _parts = parts;
        Exact = parts.All(p => p.Exact);
        Bounds = parts.Skip(1).Aggregate(parts[0].Bounds, (b, s) => b.Union(s.Bounds));
    }

    public override Bounds Bounds { get; }

    internal override bool Exact { get; }

    public override float Distance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var part in _parts)
        {
            d = MathF.Min(d, part.Distance(x, y));
        }

        return d;
    }

    internal override TileCover Classify(Bounds box, float outside, float inside)
    {
        var cover = TileCover.Outside;
        foreach (var part in _parts)
        {
            var c = part.Classify(box, outside, inside);
            // One part that covers the whole box settles the answer; an Edge is only remembered,
            // because a later part may still be Inside.
            if (c == TileCover.Inside)
            {
                return TileCover.Inside;
            }

            if (c == TileCover.Edge)
            {
                cover = TileCover.Edge;
            }
        }

        return cover;
    }
}
