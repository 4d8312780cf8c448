using Cratewing.Art;

namespace Cratewing.Desktop.Drawing;

/// <summary>The opacity of each pixel of a picture, kept after the colours have gone to the graphics card.</summary>
public sealed class AlphaMask
{
    private readonly byte[] _alpha;

    public AlphaMask(int width, int height, byte[] alpha)
    {
        if (width <= 0 || height <= 0 || alpha.Length != width * height)
            throw new ArgumentException("The mask's size does not match its pixels.", nameof(alpha));
        Width = width;
        Height = height;
        _alpha = alpha;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>One opacity byte per pixel, row by row, top row first.</summary>
    public ReadOnlyMemory<byte> Bytes => _alpha;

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
        return _alpha[y * Width + x] / 255f;
    }
}
