using Cratewing.Art;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// A picture drawn on the CPU and made ready for the graphics card: premultiplied pixels with all their
/// mipmap levels, and its alpha for hit tests.
/// </summary>
public sealed class BakedPicture
{
    /// <param name="info"></param>
    /// <param name="mipmappedPixels">Every level of the picture of <paramref name="info"/>'s size, as <see cref="MipChain"/> lays them.</param>
    public BakedPicture(PictureInfo info, byte[] mipmappedPixels)
    {
        if (mipmappedPixels.Length != MipChain.ByteCount(info.Width, info.Height))
            throw new ArgumentException($"The pixels do not fit a {info.Width}×{info.Height} picture.", nameof(mipmappedPixels));
        Info = info;
        MipmappedPixels = mipmappedPixels;
        Levels = MipChain.LevelCount(info.Width, info.Height);
        Alpha = AlphaMask.InRgba(info.Width, info.Height, mipmappedPixels);
        Rows = PictureRows.Of(info.Width, info.Height, mipmappedPixels);
        CentreOpaque = info.Slice is { } slice && OpaqueWithin(info.Width, slice.Left, slice.Top, info.Width - slice.Right, info.Height - slice.Bottom, mipmappedPixels);
    }

    /// <summary>A framed picture whose middle patch is opaque throughout, so whatever it is stretched over is hidden there.</summary>
    public bool CentreOpaque { get; }

    /// <summary>Which rows show and which are opaque, for drawing only what can be seen.</summary>
    public PictureRows Rows { get; }

    public PictureInfo Info { get; }

    /// <summary>Premultiplied RGBA, every level one after another (see <see cref="MipChain"/>).</summary>
    public byte[] MipmappedPixels { get; }

    public int Levels { get; }

    public AlphaMask Alpha { get; }

    private static bool OpaqueWithin(int width, int left, int top, int right, int bottom, byte[] rgba)
    {
        if (right <= left || bottom <= top)
            return false;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] != 255)
                    return false;
            }
        }
        return true;
    }

    public static BakedPicture From(PictureInfo info, Picture picture)
    {
        var pixels = (byte[])picture.Pixels.Clone();
        Premultiplied.Apply(pixels);
        return new BakedPicture(info, MipChain.Build(pixels, picture.Width, picture.Height));
    }
}
