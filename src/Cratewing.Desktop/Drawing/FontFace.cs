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

    private readonly Font _font;
    private readonly int[] _indexOf = new int[LookupSize];
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly float[] _advance;
    private readonly int _fallback;

    private FontFace(Font font)
    {
        _font = font;
        PixelSize = font.BaseSize;
        var count = font.GlyphCount;
        _source = new Rectangle[count];
        _offset = new Vector2[count];
        _advance = new float[count];
        Array.Fill(_indexOf, -1);
        var padding = font.GlyphPadding;
        for (var i = 0; i < count; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            _source[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
            _offset[i] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            if (glyph.Value is >= 0 and < LookupSize)
                _indexOf[glyph.Value] = i;
        }
        _fallback = _indexOf['?'] >= 0 ? _indexOf['?'] : 0;
    }

    public int PixelSize { get; }

    public static FontFace Load(byte[] ttf, int pixelSize, int[] codepoints)
    {
        Font font;
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'t', (sbyte)'t', (sbyte)'f', 0 };
        fixed (byte* data = ttf)
        fixed (int* codes = codepoints)
            font = Raylib.LoadFontFromMemory(type, data, ttf.Length, pixelSize, codes, codepoints.Length);
        PremultiplyAtlas(font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font);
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
                Raylib.DrawTexturePro(_font.Texture, source, new Rectangle(at.X, at.Y, source.Width * scale, source.Height * scale), Vector2.Zero, 0, tint);
            }
            x += _advance[i] * scale;
        }
        return x - topLeft.X;
    }

    public void Dispose() => Raylib.UnloadFont(_font);

    private int Index(char c) => c < LookupSize && _indexOf[c] is >= 0 and var i ? i : _fallback;

    // The atlas comes white with coverage in alpha; premultiplied drawing wants the coverage in the colour too.
    private static void PremultiplyAtlas(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedGrayAlpha)
                return;
            var pixels = new Span<byte>(image.Data, image.Width * image.Height * 2);
            for (var i = 0; i < pixels.Length; i += 2)
                pixels[i] = pixels[i + 1];
            Raylib.UpdateTexture(texture, image.Data);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
