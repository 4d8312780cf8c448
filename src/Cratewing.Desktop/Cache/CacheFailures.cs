using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// A cache that cannot be written (a read-only or full disk) costs only speed, so it is logged once per
/// run rather than once per picture and clip.
/// </summary>
public sealed class CacheFailures(ILog log)
{
    private int _reported;

    public void Report(string folder, Exception e)
    {
        if (Interlocked.Exchange(ref _reported, 1) == 0)
            log.Write($"Could not keep pictures and sounds in the cache {folder}; they will be made again next time: {e.Message}");
    }
}
