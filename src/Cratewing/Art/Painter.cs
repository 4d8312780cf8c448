namespace Cratewing.Art;

/// <summary>
/// Draws antialiased shapes onto a picture with source-over blending. Shapes and paints are given in local
/// coordinates that <see cref="Place"/> maps to pixels; each shape is evaluated only inside its bounds.
/// Pixel (i, j) is sampled at its centre (i + 0.5, j + 0.5).
/// </summary>
public sealed class Painter
{
    /// <summary>Pixels are visited in square tiles so that whole tiles away from an edge skip distances.</summary>
    private const int TileSize = 8;

    private readonly byte[] _pixels;
    private readonly int _width;
    private readonly int _height;
    private Similarity _toPixels = Similarity.Identity;
    private Similarity _toLocal = Similarity.Identity;

    /// <param name="target">The picture drawn on.</param>
    /// <param name="wrapsHorizontally">Shapes that cross the left or right edge come back in on the other side,
    /// so the picture tiles seamlessly side by side.</param>
    public Painter(Picture target, bool wrapsHorizontally = false)
    {
        WrapsHorizontally = wrapsHorizontally;
        _pixels = target.Pixels;
        _width = target.Width;
        _height = target.Height;
    }

    public bool WrapsHorizontally { get; }

    public void Fill(Shape shape, Paint paint) => Render(shape, paint, null, 0f, 0f, false);

    /// <summary>Fills a shape and rings it with an outline of the given width just outside its edge.</summary>
    public void Fill(Shape shape, Paint paint, Colour outline, float outlineWidth) =>
        Render(shape, paint, outline, outlineWidth, 0f, false);

    /// <summary>Paints a band of the given width centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint) => Render(shape.Shell(width), paint, null, 0f, 0f, false);

    /// <summary>Fills with an edge softened over <paramref name="blur"/> units, centred on the shape's edge.</summary>
    public void Soft(Shape shape, Paint paint, float blur) => Render(shape, paint, null, 0f, blur, false);

    public void Shadow(Shape shape, float dx, float dy, float blur, Colour colour) =>
        Soft(shape.Move(dx, dy), colour, blur);

    /// <summary>A halo outside the shape that starts at its edge and fades out over <paramref name="radius"/>.</summary>
    public void Glow(Shape shape, float radius, Colour colour) => Render(shape, colour, null, 0f, radius, true);

    /// <summary>
    /// Paints the crescent of the shape that the shape moved by (dx, dy) no longer covers: a rim light on the
    /// side facing away from the move, or a shade when the move points towards the light.
    /// </summary>
    public void Rim(Shape shape, float dx, float dy, Paint paint) => Fill(shape.Minus(shape.Move(dx, dy)), paint);

    /// <summary>
    /// Moves the local origin to (x, y) of the current coordinates and scales what follows, mirroring x first
    /// when asked. Placements nest; disposing one restores the one before.
    /// </summary>
    public Placement Place(float x, float y, float scale = 1f, bool mirror = false) =>
        Push(Similarity.Translation(x, y).Then(Similarity.Scaling(scale, mirror)));

    /// <summary>Turns what follows about (cx, cy) of the current coordinates.</summary>
    public Placement Turn(float degrees, float cx, float cy) =>
        Push(Similarity.Translation(cx, cy).Then(Similarity.Rotation(degrees)).Then(Similarity.Translation(-cx, -cy)));

    internal void Restore(Similarity toPixels)
    {
        _toPixels = toPixels;
        _toLocal = toPixels.Inverse();
    }

    private Placement Push(Similarity local)
    {
        var saved = new Placement(this, _toPixels);
        Restore(_toPixels.Then(local));
        return saved;
    }

    private void Render(Shape shape, Paint fill, Colour? line, float lineWidth, float blur, bool halo)
    {
        var b = shape.Bounds;
        if (b.IsEmpty)
        {
            return;
        }

        var scale = _toPixels.Scale;
        var soft = MathF.Max(1f, blur * scale);
        var linePx = line is null ? 0f : lineWidth * scale;
        var edge = linePx + (soft * (halo ? 1f : 0.5f));
        var reach = edge + 1f;
        var box = _toPixels.Map(b);
        var left = box.Left - reach;
        var right = box.Right + reach;
        var top = Math.Max(0, (int)MathF.Floor(box.Top - reach));
        var bottom = Math.Min(_height, (int)MathF.Ceiling(box.Bottom + reach));
        var ink = new Ink(shape, fill, line, linePx, soft, scale, halo, edge);

        RenderBox(ink, left, right, top, bottom, 0f);
        if (WrapsHorizontally && left < 0f)
        {
            RenderBox(ink, left + _width, right + _width, top, bottom, _width);
        }

        if (WrapsHorizontally && right > _width)
        {
            RenderBox(ink, left - _width, right - _width, top, bottom, -_width);
        }
    }

    private void RenderBox(in Ink ink, float left, float right, int top, int bottom, float shift)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(left));
        var x1 = Math.Min(_width, (int)MathF.Ceiling(right));
        var margin = ink.Reach / ink.Scale;
        for (var ty = top; ty < bottom; ty += TileSize)
        {
            var ty1 = Math.Min(bottom, ty + TileSize);
            for (var tx = x0; tx < x1; tx += TileSize)
            {
                var tx1 = Math.Min(x1, tx + TileSize);
                var centres = new Bounds(tx + 0.5f - shift, ty + 0.5f, tx1 - 0.5f - shift, ty1 - 0.5f);
                switch (ink.Shape.Classify(_toLocal.Map(centres), margin, -margin))
                {
                    case TileCover.Edge:
                        RenderTile(ink, tx, tx1, ty, ty1, shift, edge: true);
                        break;
                    case TileCover.Inside when !ink.Halo:
                        RenderTile(ink, tx, tx1, ty, ty1, shift, edge: false);
                        break;
                    default:
                        break;
                }
            }
        }
    }

    /// <summary>Paints one tile; away from the edge every pixel is fully covered and needs no distance.</summary>
    private void RenderTile(in Ink ink, int x0, int x1, int y0, int y1, float shift, bool edge)
    {
        var m = _toLocal;
        var solid = ink.Fill as SolidPaint;
        var perPixel = solid is null && (ink.Fill.VariesWithX || m.B != 0f);
        for (var py = y0; py < y1; py++)
        {
            var cy = py + 0.5f;
            var row = py * _width;
            var rowColour = solid?.Colour ?? (perPixel ? default : ink.Fill.At(m.X + (m.A * (x0 + 0.5f - shift)) + (m.C * cy), m.Y + (m.D * cy)));
            if (!edge && !perPixel)
            {
                BlendSpan((row + x0) * 4, x1 - x0, rowColour);
                continue;
            }

            for (var px = x0; px < x1; px++)
            {
                var cx = px + 0.5f - shift;
                var lx = (m.A * cx) + (m.C * cy) + m.X;
                var ly = (m.B * cx) + (m.D * cy) + m.Y;
                var i = (row + px) * 4;
                if (!edge)
                {
                    var full = perPixel ? ink.Fill.At(lx, ly) : rowColour;
                    Blend(i, full.R * full.A, full.G * full.A, full.B * full.A, full.A);
                    continue;
                }

                var d = ink.Shape.Distance(lx, ly) * ink.Scale;
                if (d >= ink.Reach)
                {
                    continue;
                }

                var inner = ink.Halo ? HaloCoverage(d, ink.Soft) : Coverage(d, ink.Soft);
                var colour = inner <= 0f ? Colour.Transparent : perPixel ? ink.Fill.At(lx, ly) : rowColour;
                var alpha = colour.A * inner;
                var r = colour.R * alpha;
                var g = colour.G * alpha;
                var b = colour.B * alpha;

                // The outline covers the band between the fill's edge and its own, so a see-through fill
                // never shows ink behind it and an opaque one meets the ink without a seam.
                if (ink.Line is { } line)
                {
                    var band = MathF.Max(0f, Coverage(d - ink.LinePx, ink.Soft) - inner) * line.A;
                    r += line.R * band;
                    g += line.G * band;
                    b += line.B * band;
                    alpha += band;
                }

                Blend(i, r, g, b, alpha);
            }
        }
    }

    /// <summary>Zero inside, full at the edge, then a quadratic fade to nothing at <paramref name="radius"/>.</summary>
    private static float HaloCoverage(float distance, float radius)
    {
        var fade = 1f - Math.Clamp(distance / radius, 0f, 1f);
        return Math.Clamp(distance + 0.5f, 0f, 1f) * fade * fade;
    }

    private static float Coverage(float distance, float soft)
    {
        var t = Math.Clamp(0.5f - (distance / soft), 0f, 1f);
        return soft > 1f ? t * t * (3f - (2f * t)) : t;
    }

    /// <summary>Source-over of one straight-alpha colour onto a run of pixels starting at byte index i.</summary>
    private void BlendSpan(int i, int count, Colour colour)
    {
        var span = _pixels.AsSpan(i, count * 4);
        if (colour.A >= 1f)
        {
            var r = (byte)((colour.R * 255f) + 0.5f);
            var g = (byte)((colour.G * 255f) + 0.5f);
            var b = (byte)((colour.B * 255f) + 0.5f);
            for (var k = 0; k + 3 < span.Length; k += 4)
            {
                span[k] = r;
                span[k + 1] = g;
                span[k + 2] = b;
                span[k + 3] = 255;
            }

            return;
        }

        for (var k = 0; k < count; k++)
        {
            Blend(i + (k * 4), colour.R * colour.A, colour.G * colour.A, colour.B * colour.A, colour.A);
        }
    }

    /// <summary>Source-over of a premultiplied colour onto the straight-alpha pixel at byte index i.</summary>
    private void Blend(int i, float r, float g, float b, float alpha)
    {
        if (alpha <= 0f)
        {
            return;
        }

        if (alpha >= 1f)
        {
            _pixels[i] = (byte)((r * 255f) + 0.5f);
            _pixels[i + 1] = (byte)((g * 255f) + 0.5f);
            _pixels[i + 2] = (byte)((b * 255f) + 0.5f);
            _pixels[i + 3] = 255;
            return;
        }

        // Over an opaque pixel the result stays opaque, and the division below drops out.
        if (_pixels[i + 3] == 255)
        {
            var rest = 1f - alpha;
            _pixels[i] = (byte)((r * 255f) + (_pixels[i] * rest) + 0.5f);
            _pixels[i + 1] = (byte)((g * 255f) + (_pixels[i + 1] * rest) + 0.5f);
            _pixels[i + 2] = (byte)((b * 255f) + (_pixels[i + 2] * rest) + 0.5f);
            return;
        }

        var keep = _pixels[i + 3] * (1f / 255f) * (1f - alpha);
        var outA = alpha + keep;
        var scale = 1f / outA;
        _pixels[i] = (byte)((((r * 255f) + (_pixels[i] * keep)) * scale) + 0.5f);
        _pixels[i + 1] = (byte)((((g * 255f) + (_pixels[i + 1] * keep)) * scale) + 0.5f);
        _pixels[i + 2] = (byte)((((b * 255f) + (_pixels[i + 2] * keep)) * scale) + 0.5f);
        _pixels[i + 3] = (byte)((outA * 255f) + 0.5f);
    }

    private readonly record struct Ink(
        Shape Shape, Paint Fill, Colour? Line, float LinePx, float Soft, float Scale, bool Halo, float Reach);
}
