using Cratewing.Art;
using Cratewing.Desktop.Drawing;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// Baked pictures kept in a folder, one file each holding the mipmapped pixels (the alpha mask reads the
/// first level). Reading them back costs a small part of painting them again.
/// </summary>
public sealed class PictureCache(string folder, RecipeKeys keys, CacheWriteGuard? guard = null)
{
    public string Folder { get; } = folder;

    /// <summary>The picture as baked before, or null when it has to be baked.</summary>
    public BakedPicture? Load(PictureInfo info)
    {
        using var file = CacheFile.Open(PathOf(info), Key(info));
        if (file == null || file.ContentLength != MipChain.ByteCount(info.Width, info.Height))
            return null;
        // Every byte is read over at once, so the array need not be cleared first.
        var pixels = GC.AllocateUninitializedArray<byte>((int)file.ContentLength);
        return file.Read(pixels) && file.ReadWhole ? new BakedPicture(info, pixels) : null;
    }

    public void Store(BakedPicture picture)
    {
        var path = PathOf(picture.Info);
        (guard ?? CacheWriteGuard.Unheld).Write(path, () => CacheFile.Write(path, Key(picture.Info), picture.MipmappedPixels));
    }

    public string PathOf(PictureInfo info) => Path.Combine(Folder, info.Name + ".picture");

    // Everything the record says about the picture: its size and tiling shape the pixels, and the rest costs nothing to include.
    private UInt128 Key(PictureInfo info) => keys.For($"picture {info}");
}
