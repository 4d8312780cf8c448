using System.Numerics;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// One font at one pixel size on the graphics card. Glyph boxes are kept in managed arrays, so measuring
/// and laying out text never crosses into native code; each glyph is one textured quad.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    // Enough for Latin-1 and the punctuation the game's texts use (dashes, quotes, ellipsis, euro).
    private const int LookupSize = 0x2100;

    private const int Padding = FontAtlas.Padding;

    private readonly Texture2D _atlas;
    private readonly int[] _indexOf = new int[LookupSize];
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly float[] _advance;
    private readonly int _fallback;

    private FontFace(Texture2D atlas, int pixelSize, AtlasGlyph[] glyphs)
    {
        _atlas = atlas;
        PixelSize = pixelSize;
        _source = new Rectangle[glyphs.Length];
        _offset = new Vector2[glyphs.Length];
        _advance = new float[glyphs.Length];
        Array.Fill(_indexOf, -1);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var glyph = glyphs[i];
            _source[i] = new Rectangle(glyph.X - Padding, glyph.Y - Padding, glyph.Width + 2 * Padding, glyph.Height + 2 * Padding);
            _offset[i] = new Vector2(glyph.OffsetX - Padding, glyph.OffsetY - Padding);
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Width;
            if (glyph.Codepoint is >= 0 and < LookupSize)
                _indexOf[glyph.Codepoint] = i;
        }
        _fallback = _indexOf['?'] >= 0 ? _indexOf['?'] : 0;
    }

    public int PixelSize { get; }

    /// <summary>Draws a pixel of the atlas once, off the first frame (see <see cref="FirstDraw"/>).</summary>
    public void DrawOnce() => FirstDraw.Of(_atlas);

    /// <summary>
    /// Puts the atlas on the graphics card in one upload, already premultiplied, rather than letting the
    /// library upload it and reading it back to premultiply; must run on the thread that opened the window.
    /// </summary>
    public static FontFace Upload(FontAtlas atlas)
    {
        Texture2D texture;
        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new FontFace(texture, atlas.PixelSize, atlas.Glyphs);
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
    public float Draw(Quads quads, ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Color tint)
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
                quads.Draw(_atlas, source, new Rectangle(at.X, at.Y, source.Width * scale, source.Height * scale), Vector2.Zero, 0, tint);
            }
            x += _advance[i] * scale;
        }
        return x - topLeft.X;
    }

    public void Dispose() => Raylib.UnloadTexture(_atlas);

    private int Index(char c) => c < LookupSize && _indexOf[c] is >= 0 and var i ? i : _fallback;
}
