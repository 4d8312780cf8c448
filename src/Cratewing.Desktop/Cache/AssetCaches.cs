namespace Cratewing.Desktop.Cache;

/// <summary>Where start-up keeps what it bakes and synthesizes: <c>cache/pictures</c> and <c>cache/clips</c> in the data folder.</summary>
public sealed record AssetCaches(PictureCache Pictures, ClipCache Clips)
{
    public static AssetCaches In(string dataFolder, RecipeKeys keys)
    {
        var root = Path.Combine(dataFolder, "cache");
        return new(new PictureCache(Path.Combine(root, "pictures"), keys), new ClipCache(Path.Combine(root, "clips"), keys));
    }
}
