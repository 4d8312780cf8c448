using Cratewing.Art;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// A picture drawn on the CPU and made ready for the graphics card: premultiplied pixels with all their
/// mipmap levels, and its alpha for hit tests.
/// </summary>
public sealed class BakedPicture(PictureInfo info, byte[] mipmappedPixels, int levels, AlphaMask alpha)
{
    public PictureInfo Info { get; } = info;

    /// <summary>Premultiplied RGBA, every level one after another (see <see cref="MipChain"/>).</summary>
    public byte[] MipmappedPixels { get; } = mipmappedPixels;

    public int Levels { get; } = levels;

    public AlphaMask Alpha { get; } = alpha;

    public static BakedPicture From(PictureInfo info, Picture picture)
    {
        var pixels = (byte[])picture.Pixels.Clone();
        Premultiplied.Apply(pixels);
        var chain = MipChain.Build(pixels, picture.Width, picture.Height);
        return new BakedPicture(info, chain, MipChain.LevelCount(picture.Width, picture.Height), AlphaMask.Of(picture));
    }
}
