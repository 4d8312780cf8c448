namespace Cratewing.Art;

/// <summary>The cartoon look shared by every picture: top-lit gradients, ink outlines, shine and shade rims.</summary>
internal static class Toon
{
    /// <summary>A top-lit gradient fill over the shape's height, with an ink outline.</summary>
    public static void Body(Painter p, Shape shape, Colour light, Colour dark, float line) =>
        p.Fill(shape, Paint.Vertical(shape.Bounds.Top, shape.Bounds.Bottom, light, dark), Palette.Ink, line);

    /// <summary>A top-lit fill as above, with a third colour in the middle of the height.</summary>
    public static void Body(Painter p, Shape shape, Colour light, Colour mid, Colour dark, float line) =>
        p.Fill(
            shape,
            Paint.Vertical(shape.Bounds.Top, shape.Bounds.Bottom, new(0f, light), new(0.45f, mid), new(1f, dark)),
            Palette.Ink,
            line);

    /// <summary>A white crescent just inside the upper-left edge.</summary>
    public static void Shine(Painter p, Shape shape, float inset, float thickness, float alpha = 0.55f) =>
        p.Rim(shape.Grow(-inset), thickness * 0.7f, thickness, Colour.White.WithAlpha(alpha));

    /// <summary>A darker crescent along the lower-right edge.</summary>
    public static void Shade(Painter p, Shape shape, float thickness, float alpha = 0.22f) =>
        p.Rim(shape, -thickness * 0.6f, -thickness, Palette.Ink.WithAlpha(alpha));

    /// <summary>An ink ring just outside the edge, drawn over details that reach the edge.</summary>
    public static void Outline(Painter p, Shape shape, float line) =>
        p.Fill(shape.Grow(line).Minus(shape.Grow(-0.5f)), Palette.Ink);

    /// <summary>A soft oval gloss spot, the classic toy-plastic highlight.</summary>
    public static void Spot(Painter p, float cx, float cy, float rx, float ry, float degrees, float alpha = 0.7f) =>
        p.Soft(Shape.Ellipse(cx, cy, rx, ry).Rotate(degrees, cx, cy), Colour.White.WithAlpha(alpha), MathF.Min(rx, ry) * 0.6f);
}
