namespace Cratewing.Art;

/// <summary>An image in memory: 8-bit RGBA with straight alpha, row-major, top row first.</summary>
public sealed class Picture
{
    public Picture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel in R, G, B, A order.</summary>
    public byte[] Pixels { get; }

    public Colour this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return Colour.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
    }

    public byte AlphaAt(int x, int y) => Pixels[(((y * Width) + x) * 4) + 3];
}
