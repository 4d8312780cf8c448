namespace Cratewing.Art;

/// <summary>
/// A region given by its signed distance: negative inside, positive outside, in the units of its coordinates.
/// The painter turns the distance into about one pixel of antialiased edge, and reads outlines, glows and
/// shadows from the same number. Angles are in degrees, turning from +x towards +y (clockwise on screen).
/// </summary>
public abstract class Shape
{
    /// <summary>A box that holds every point with a distance of zero or less.</summary>
    public abstract Bounds Bounds { get; }

    public abstract float Distance(float x, float y);

    /// <summary>
    /// True when <see cref="Distance"/> never changes by more than the distance moved, so one sample settles a
    /// whole box. Terrain, whose distance is a slope-corrected height, is not, nor is anything built from it.
    /// </summary>
    internal virtual bool Exact => true;

    /// <summary>
    /// Outside when every distance in the box is above <paramref name="outside"/>, Inside when every one is
    /// below <paramref name="inside"/>, otherwise Edge; <paramref name="outside"/> is never below
    /// <paramref name="inside"/>. Exact shapes are settled by one sample at the box's centre; estimated shapes
    /// and combinations answer from their own structure.
    /// </summary>
    internal virtual TileCover Classify(Bounds box, float outside, float inside)
    {
        var b = Bounds.Inflate(MathF.Max(outside, 0f));
        if (box.Left > b.Right || box.Right < b.Left || box.Top > b.Bottom || box.Bottom < b.Top)
        {
            return TileCover.Outside;
        }

        return ByCentre(box, outside, inside, Distance((box.Left + box.Right) * 0.5f, (box.Top + box.Bottom) * 0.5f));
    }

    /// <summary>Classifies a box from a distance at its centre that changes at most one unit per unit.</summary>
    private protected static TileCover ByCentre(Bounds box, float outside, float inside, float centreDistance)
    {
        var half = 0.5f * MathF.Sqrt((box.Width * box.Width) + (box.Height * box.Height));
        return centreDistance - half > outside ? TileCover.Outside : centreDistance + half < inside ? TileCover.Inside : TileCover.Edge;
    }

    public static Shape Circle(float cx, float cy, float radius) => new EllipseShape(cx, cy, radius, radius);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(cx, cy, rx, ry);

    public static Shape Rect(float x, float y, float width, float height, float radius = 0f) =>
        new RoundRectShape(x, y, width, height, radius);

    /// <summary>A closed polygon from x, y pairs, filled by the even-odd rule.</summary>
    public static Shape Polygon(params float[] xy) => new PolygonShape(xy);

    /// <summary>A straight stroke with round ends.</summary>
    public static Shape Line(float x0, float y0, float x1, float y1, float width) =>
        new PolylineShape([x0, y0, x1, y1], width * 0.5f);

    /// <summary>An open path through x, y pairs, stroked with round joins and ends.</summary>
    public static Shape Path(float width, params float[] xy) => new PolylineShape(xy, width * 0.5f);

    /// <summary>A band along a circle from one angle through a sweep, with round ends.</summary>
    public static Shape Arc(float cx, float cy, float radius, float fromDegrees, float sweepDegrees, float width) =>
        new ArcShape(cx, cy, radius, fromDegrees, sweepDegrees, width * 0.5f);

    public static Shape Ring(float cx, float cy, float radius, float width) =>
        Circle(cx, cy, radius).Shell(width);

    /// <summary>A star whose first point faces the given angle; -90 points it straight up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float degrees = -90f)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (degrees * MathF.PI / 180f) + (i * MathF.PI / points);
            xy[i * 2] = cx + (r * MathF.Cos(a));
            xy[(i * 2) + 1] = cy + (r * MathF.Sin(a));
        }

        return new PolygonShape(xy);
    }

    /// <summary>
    /// Everything below a curve y = height(x) between two columns, down to a floor line.
    /// The curve is sampled once per unit, so it can be as costly as it likes.
    /// </summary>
    public static Shape Terrain(float left, float right, float floor, Func<float, float> height) =>
        new TerrainShape(left, right, floor, height);

    public static Shape Union(params Shape[] shapes) => new UnionShape(shapes);

    /// <summary>A union whose seams melt together over about <paramref name="smoothness"/> units.</summary>
    public static Shape Blob(float smoothness, params Shape[] shapes) => new BlobShape(shapes, smoothness);

    public Shape Or(Shape other) => new UnionShape([this, other]);

    public Shape And(Shape other) => new IntersectionShape(this, other);

    public Shape Minus(Shape other) => new DifferenceShape(this, other);

    /// <summary>Pushes the edge outwards (or inwards when negative), rounding convex corners.</summary>
    public Shape Grow(float by) => new GrowShape(this, by);

    /// <summary>A band of the given width centred on the edge.</summary>
    public Shape Shell(float width) => new ShellShape(this, width * 0.5f);

    public Shape Move(float dx, float dy) => new MovedShape(this, dx, dy);

    public Shape Rotate(float degrees, float cx, float cy) => new RotatedShape(this, degrees, cx, cy);
}
