namespace Cratewing.Desktop.Cache;

/// <summary>
/// Where start-up keeps what it bakes and synthesizes, <c>cache/pictures</c> and <c>cache/clips</c> in the
/// data folder, and beside them what the first frame of each scene asked for.
/// </summary>
public sealed record AssetCaches(string Folder, PictureCache Pictures, ClipCache Clips, CacheWriteGuard Guard)
{
    public const string FolderName = "cache";

    public static AssetCaches In(string dataFolder, RecipeKeys keys, CacheWriteGuard guard)
    {
        var root = Path.Combine(dataFolder, FolderName);
        return new(root, new PictureCache(Path.Combine(root, "pictures"), keys, guard), new ClipCache(Path.Combine(root, "clips"), keys, guard), guard);
    }

    public string ManifestPathFor(int scene) => Path.Combine(Folder, $"first-frame-{(scene < 0 ? "gallery" : scene.ToString(System.Globalization.CultureInfo.InvariantCulture))}.txt");
}
