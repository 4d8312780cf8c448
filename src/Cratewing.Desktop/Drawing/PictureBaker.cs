using Cratewing.Art;
using Cratewing.Desktop.Cache;

namespace Cratewing.Desktop.Drawing;

/// <summary>One picture for the window: read back from the cache when an earlier start-up of the same build left a good copy, else baked and cached.</summary>
public static class PictureBaker
{
    /// <summary>The cached copy when it is whole and made for this recipe and build; else a fresh bake, cached for next time.</summary>
    public static BakedPicture LoadOrBake(PictureInfo info, PictureCache cache, CacheFailures failures)
    {
        if (cache.Load(info) is { } cached)
            return cached;
        var picture = BakedPicture.From(info, PictureCatalogue.Bake(info.Name));
        try
        {
            cache.Store(picture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failures.Report(cache.Folder, e);
        }
        return picture;
    }
}
