using System.Collections.Concurrent;
using Cratewing.Art;
using Cratewing.Desktop.Cache;
using Cratewing.Platform;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Bakes the whole picture catalogue on all cores, biggest pictures first so no core is left with a long one
/// at the end. With a cache, a picture baked by an earlier start-up of the same build is read back instead,
/// and one baked now is written for the next.
/// </summary>
public static class PictureBaker
{
    public static IReadOnlyDictionary<string, BakedPicture> BakeAll(ILog log, PictureCache? cache = null)
    {
        var infos = PictureCatalogue.Names.Select(PictureCatalogue.Describe).OrderByDescending(i => (long)i.Width * i.Height).ToArray();
        var baked = new ConcurrentDictionary<string, BakedPicture>(StringComparer.Ordinal);
        var failures = new CacheFailures(log);
        Parallel.ForEach(Partitioner.Create(infos, loadBalance: true), info =>
        {
            try
            {
                baked[info.Name] = cache == null ? BakedPicture.From(info, PictureCatalogue.Bake(info.Name)) : LoadOrBake(info, cache, failures);
            }
            catch (Exception e)
            {
                // One broken picture shows as a placeholder; the game still starts.
                log.Write($"Could not bake the picture '{info.Name}': {e.Message}");
            }
        });
        return baked;
    }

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
