using System.Numerics;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// One font rasterized at one pixel size. Glyph boxes are copied out of the native font once, so
/// measuring and laying out text never crosses into native code; each glyph is one textured quad.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    // Enough for Latin-1 and the punctuation the game's texts use (dashes, quotes, ellipsis, euro).
    private const int LookupSize = 0x2100;

    // The padding raylib itself puts around the glyphs of a TrueType face.
    private const int Padding = 4;

    private readonly Texture2D _atlas;
    private readonly int[] _indexOf = new int[LookupSize];
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly float[] _advance;
    private readonly int _fallback;

    private FontFace(Texture2D atlas, int pixelSize, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        _atlas = atlas;
        PixelSize = pixelSize;
        _source = new Rectangle[count];
        _offset = new Vector2[count];
        _advance = new float[count];
        Array.Fill(_indexOf, -1);
        for (var i = 0; i < count; i++)
        {
            var glyph = glyphs[i];
            var rec = recs[i];
            _source[i] = new Rectangle(rec.X - Padding, rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding);
            _offset[i] = new Vector2(glyph.OffsetX - Padding, glyph.OffsetY - Padding);
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            if (glyph.Value is >= 0 and < LookupSize)
                _indexOf[glyph.Value] = i;
        }
        _fallback = _indexOf['?'] >= 0 ? _indexOf['?'] : 0;
    }

    public int PixelSize { get; }

    /// <summary>
    /// Rasterizes the glyphs into one atlas and uploads it once, already premultiplied, rather than
    /// letting the library upload it and reading it back to premultiply: on a software driver the
    /// round trip costs more than the glyphs.
    /// </summary>
    public static FontFace Load(byte[] ttf, int pixelSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* codes = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, pixelSize, codes, codepoints.Length, FontType.Default);
        if (glyphs == null)
            throw new InvalidDataException($"The font could not be read at {pixelSize} pixels.");
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, Padding, 0);
        try
        {
            PremultiplyAtlas(atlas);
            var texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new FontFace(texture, pixelSize, glyphs, recs, codepoints.Length);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
        }
    }

    /// <summary>Width in pixels of the text drawn at <paramref name="pixelSize"/>.</summary>
    public float Measure(ReadOnlySpan<char> text, float pixelSize)
    {
        var width = 0f;
        foreach (var c in text)
            width += _advance[Index(c)];
        return width * pixelSize / PixelSize;
    }

    /// <summary>Draws one line with its box's top-left corner at <paramref name="topLeft"/>; returns the width drawn.</summary>
    public float Draw(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Color tint)
    {
        var scale = pixelSize / PixelSize;
        var x = topLeft.X;
        foreach (var c in text)
        {
            var i = Index(c);
            if (c != ' ')
            {
                var source = _source[i];
                var at = new Vector2(x, topLeft.Y) + _offset[i] * scale;
                Raylib.DrawTexturePro(_atlas, source, new Rectangle(at.X, at.Y, source.Width * scale, source.Height * scale), Vector2.Zero, 0, tint);
            }
            x += _advance[i] * scale;
        }
        return x - topLeft.X;
    }

    public void Dispose() => Raylib.UnloadTexture(_atlas);

    private int Index(char c) => c < LookupSize && _indexOf[c] is >= 0 and var i ? i : _fallback;

    // The atlas comes white with coverage in alpha; premultiplied drawing wants the coverage in the colour too.
    private static void PremultiplyAtlas(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
            return;
        var pixels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (var i = 0; i < pixels.Length; i += 2)
            pixels[i] = pixels[i + 1];
    }
}
