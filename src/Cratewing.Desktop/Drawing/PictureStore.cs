using System.Collections.Concurrent;
using Cratewing.Art;
using Cratewing.Desktop.Cache;
using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Every picture of the catalogue, each made once, when first asked for or when made ahead on other cores:
/// read back from the cache when it holds a good copy, else baked (and cached). A picture that cannot be
/// made is logged and left out, so it draws as a placeholder and the game still starts.
/// </summary>
public sealed class PictureStore
{
    private readonly Dictionary<string, Lazy<BakedPicture?>> _pictures = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _asked = new();
    private volatile bool _noting = true;

    public PictureStore(ILog log, PictureCache? cache)
    {
        var failures = new CacheFailures(log);
        foreach (var name in PictureCatalogue.Names)
        {
            _pictures[name] = new Lazy<BakedPicture?>(() => Make(name, log, cache, failures), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        // Biggest first, so no core is left with a long one at the end.
        Names = [.. PictureCatalogue.Names.OrderByDescending(n => (long)PictureCatalogue.Describe(n).Width * PictureCatalogue.Describe(n).Height)];
    }

    /// <summary>Every name, biggest picture first.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The picture, made now if no core has made it yet; null when the catalogue has no such picture or it could not be made.</summary>
    public BakedPicture? Get(string name)
    {
        if (!_pictures.TryGetValue(name, out var picture))
            return null;
        NoteAsked(name);
        return picture.Value;
    }

    /// <summary>Notes a picture asked for that is already on the card, so the first frame's list holds it as well.</summary>
    public void NoteAsked(string name)
    {
        if (_noting)
            _asked.Enqueue(name);
    }

    /// <summary>The names asked for through <see cref="Get"/> so far, first ask first; from here on asks are no longer noted.</summary>
    public IReadOnlyList<string> StopNoting()
    {
        _noting = false;
        return [.. _asked.Distinct(StringComparer.Ordinal)];
    }

    /// <summary>The picture if it has been made already; never makes one.</summary>
    public BakedPicture? Made(string name) => _pictures.TryGetValue(name, out var picture) && picture.IsValueCreated ? picture.Value : null;

    /// <summary>
    /// Makes the given pictures on half the cores, biggest first; unknown names are skipped. The names are
    /// read on the worker. The other half is left to the window's thread, the scene being built, the music
    /// loops and the rasterizer's threads: on a first start, baking on every core slowed all of them more
    /// than the baking gained.
    /// </summary>
    public Task MakeAhead(IEnumerable<string> names) => Task.Run(() =>
    {
        var wanted = names.ToHashSet(StringComparer.Ordinal);
        var known = Names.Where(wanted.Contains).ToArray();
        Parallel.ForEach(Partitioner.Create(known, loadBalance: true), Cores, name => _ = _pictures[name].Value);
    });

    private static ParallelOptions Cores => new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };

    private static BakedPicture? Make(string name, ILog log, PictureCache? cache, CacheFailures failures)
    {
        try
        {
            var info = PictureCatalogue.Describe(name);
            return cache == null ? BakedPicture.From(info, PictureCatalogue.Bake(name)) : PictureBaker.LoadOrBake(info, cache, failures);
        }
        catch (Exception e)
        {
            log.Write($"Could not bake the picture '{name}': {e.Message}");
            return null;
        }
    }
}
