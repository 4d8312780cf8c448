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
        // Read straight into the picture's own memory; every byte is read over.
        return BakedPicture.Filled(info, (int)file.ContentLength, pixels => file.Read(pixels) && file.ReadWhole);
    }

    public void Store(BakedPicture picture)
    {
        var path = PathOf(picture.Info);
        var pixels = picture.MipmappedPixels.ToArray();
        (guard ?? CacheWriteGuard.Unheld).Write(path, () => CacheFile.Write(path, Key(picture.Info), pixels));
    }

    /// <summary>The key of anything else made from the pictures' recipes in this build, such as the window's icon.</summary>
    public UInt128 KeyFor(string recipe) => keys.For(recipe);

    /// <summary>Writes something else made from the recipes beside the pictures, as guarded as they are.</summary>
    public void StoreBeside(string path, UInt128 key, byte[] contents) =>
        (guard ?? CacheWriteGuard.Unheld).Write(path, () => CacheFile.Write(path, key, contents));

    public string PathOf(PictureInfo info) => Path.Combine(Folder, info.Name + ".picture");

    // Everything the record says about the picture: its size and tiling shape the pixels, and the rest costs nothing to include.
    private UInt128 Key(PictureInfo info) => keys.For($"picture {info}");
}
