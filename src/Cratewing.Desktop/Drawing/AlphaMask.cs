using Cratewing.Art;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// The opacity of each pixel of a picture, kept after the colours have gone to the graphics card: its own
/// bytes, or the alpha bytes of RGBA pixels it reads in place.
/// </summary>
public sealed class AlphaMask
{
    private readonly byte[] _bytes;
    private readonly int _step;
    private readonly int _first;

    public AlphaMask(int width, int height, byte[] alpha)
        : this(width, height, alpha, step: 1, first: 0)
    {
    }

    private AlphaMask(int width, int height, byte[] bytes, int step, int first)
    {
        if (width <= 0 || height <= 0 || bytes.Length < (long)width * height * step)
            throw new ArgumentException("The mask's size does not match its pixels.", nameof(bytes));
        Width = width;
        Height = height;
        _bytes = bytes;
        _step = step;
        _first = first;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The alpha of RGBA pixels, row by row, top row first, read where they lie: the first level of a mip
    /// chain serves, since premultiplying leaves alpha as it was.
    /// </summary>
    public static AlphaMask InRgba(int width, int height, byte[] rgba) => new(width, height, rgba, step: 4, first: 3);

    public static AlphaMask Of(Picture picture)
    {
        var alpha = new byte[picture.Width * picture.Height];
        var pixels = picture.Pixels;
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = pixels[i * 4 + 3];
        return new AlphaMask(picture.Width, picture.Height, alpha);
    }

    /// <summary>The opacity, 0 to 1, of the pixel under (u across, v down), each 0..1; outside counts as the nearest edge.</summary>
    public float At(float u, float v)
    {
        var x = Math.Clamp((int)MathF.Floor((float.IsFinite(u) ? u : 0) * Width), 0, Width - 1);
        var y = Math.Clamp((int)MathF.Floor((float.IsFinite(v) ? v : 0) * Height), 0, Height - 1);
        return _bytes[(y * Width + x) * _step + _first] / 255f;
    }
}
