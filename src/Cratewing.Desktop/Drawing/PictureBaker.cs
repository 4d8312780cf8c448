using System.Collections.Concurrent;
using Cratewing.Art;
using Cratewing.Platform;

namespace Cratewing.Desktop.Drawing;

/// <summary>Bakes the whole picture catalogue on all cores, biggest pictures first so no core is left with a long one at the end.</summary>
public static class PictureBaker
{
    public static IReadOnlyDictionary<string, BakedPicture> BakeAll(ILog log)
    {
        var infos = PictureCatalogue.Names.Select(PictureCatalogue.Describe).OrderByDescending(i => (long)i.Width * i.Height).ToArray();
        var baked = new ConcurrentDictionary<string, BakedPicture>(StringComparer.Ordinal);
        Parallel.ForEach(Partitioner.Create(infos, loadBalance: true), info =>
        {
            try
            {
                baked[info.Name] = BakedPicture.From(info, PictureCatalogue.Bake(info.Name));
            }
            catch (Exception e)
            {
                // One broken picture shows as a placeholder; the game still starts.
                log.Write($"Could not bake the picture '{info.Name}': {e.Message}");
            }
        });
        return baked;
    }
}
