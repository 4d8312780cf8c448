using Cratewing.Art;
using Cratewing.Desktop.Drawing;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// Baked pictures kept in a folder, one file each: the mipmapped pixels, then the alpha mask. Reading them
/// back costs a small part of painting them again.
/// </summary>
public sealed class PictureCache(string folder, RecipeKeys keys)
{
    public string Folder { get; } = folder;

    /// <summary>The picture as baked before, or null when it has to be baked.</summary>
    public BakedPicture? Load(PictureInfo info)
    {
        using var file = CacheFile.Open(PathOf(info), Key(info));
        var pixelBytes = MipChain.ByteCount(info.Width, info.Height);
        if (file == null || file.ContentLength != pixelBytes + info.Width * info.Height)
            return null;
        var pixels = new byte[pixelBytes];
        var alpha = new byte[info.Width * info.Height];
        if (!file.Read(pixels) || !file.Read(alpha) || !file.ReadWhole)
            return null;
        return new BakedPicture(info, pixels, MipChain.LevelCount(info.Width, info.Height), new AlphaMask(info.Width, info.Height, alpha));
    }

    public void Store(BakedPicture picture) =>
        CacheFile.Write(PathOf(picture.Info), Key(picture.Info), picture.MipmappedPixels, picture.Alpha.Bytes);

    public string PathOf(PictureInfo info) => Path.Combine(Folder, info.Name + ".picture");

    // Everything the record says about the picture: its size and tiling shape the pixels, and the rest costs nothing to include.
    private UInt128 Key(PictureInfo info) => keys.For($"picture {info}");
}
