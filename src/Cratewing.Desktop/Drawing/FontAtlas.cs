using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// A face rasterized at one pixel size on the CPU: every glyph packed into one grey-and-alpha image,
/// premultiplied, with where each glyph sits. Nothing here touches the graphics card, so atlases can be
/// made on other cores while the window opens.
/// </summary>
public sealed class FontAtlas(int pixelSize, int width, int height, byte[] pixels, AtlasGlyph[] glyphs)
{
    /// <summary>The padding raylib itself puts around the glyphs of a TrueType face.</summary>
    public const int Padding = 4;

    public int PixelSize { get; } = pixelSize;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Two bytes a pixel, grey then alpha, the grey already multiplied by the alpha.</summary>
    public byte[] Pixels { get; } = pixels;

    public AtlasGlyph[] Glyphs { get; } = glyphs;

    public static unsafe FontAtlas Rasterize(byte[] ttf, int pixelSize, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = ttf)
        fixed (int* codes = codepoints)
            infos = Raylib.LoadFontData(data, ttf.Length, pixelSize, codes, codepoints.Length, FontType.Default);
        if (infos == null)
            throw new InvalidDataException($"The font could not be read at {pixelSize} pixels.");
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, pixelSize, Padding, 0);
        try
        {
            if (image.Format != PixelFormat.UncompressedGrayAlpha)
                throw new InvalidDataException($"The font atlas came as {image.Format}, not grey and alpha.");
            var pixels = new Span<byte>(image.Data, image.Width * image.Height * 2).ToArray();
            // The atlas comes white with coverage in alpha; premultiplied drawing wants the coverage in the colour too.
            for (var i = 0; i < pixels.Length; i += 2)
                pixels[i] = pixels[i + 1];
            var glyphs = new AtlasGlyph[codepoints.Length];
            for (var i = 0; i < glyphs.Length; i++)
            {
                var (info, rec) = (infos[i], recs[i]);
                glyphs[i] = new AtlasGlyph(info.Value, info.OffsetX, info.OffsetY, info.AdvanceX, rec.X, rec.Y, rec.Width, rec.Height);
            }
            return new FontAtlas(pixelSize, image.Width, image.Height, pixels, glyphs);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.UnloadFontData(infos, codepoints.Length);
            Raylib.MemFree(recs);
        }
    }
}
