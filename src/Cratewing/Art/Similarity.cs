namespace Cratewing.Art;

/// <summary>
/// A map that keeps shapes' proportions: turn, uniform scale, optional mirror and offset.
/// A point (x, y) maps to (A·x + C·y + X, B·x + D·y + Y).
/// </summary>
internal readonly record struct Similarity(float A, float B, float C, float D, float X, float Y)
{
    public static readonly Similarity Identity = new(1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>How much longer a length becomes.</summary>
    public float Scale => MathF.Sqrt(MathF.Abs((A * D) - (B * C)));

    public static Similarity Translation(float x, float y) => new(1f, 0f, 0f, 1f, x, y);

    public static Similarity Scaling(float scale, bool mirror) => new(mirror ? -scale : scale, 0f, 0f, scale, 0f, 0f);

    public static Similarity Rotation(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        return new(cos, sin, -sin, cos, 0f, 0f);
    }

    /// <summary>This map applied after <paramref name="inner"/>.</summary>
    public Similarity Then(Similarity inner) => new(
        (A * inner.A) + (C * inner.B),
        (B * inner.A) + (D * inner.B),
        (A * inner.C) + (C * inner.D),
        (B * inner.C) + (D * inner.D),
        (A * inner.X) + (C * inner.Y) + X,
        (B * inner.X) + (D * inner.Y) + Y);

    public Similarity Inverse()
    {
        var det = (A * D) - (B * C);
        var ia = D / det;
        var ib = -B / det;
        var ic = -C / det;
        var id = A / det;
        return new(ia, ib, ic, id, -((ia * X) + (ic * Y)), -((ib * X) + (id * Y)));
    }

    /// <summary>The box around a mapped box.</summary>
    public Bounds Map(Bounds box)
    {
        var x0 = (A * box.Left) + (C * box.Top) + X;
        var y0 = (B * box.Left) + (D * box.Top) + Y;
        var ax = A * box.Width;
        var ay = B * box.Width;
        var cx = C * box.Height;
        var cy = D * box.Height;
        return new Bounds(
            x0 + MathF.Min(0f, ax) + MathF.Min(0f, cx),
            y0 + MathF.Min(0f, ay) + MathF.Min(0f, cy),
            x0 + MathF.Max(0f, ax) + MathF.Max(0f, cx),
            y0 + MathF.Max(0f, ay) + MathF.Max(0f, cy));
    }
}
