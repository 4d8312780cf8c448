using System.Collections.Concurrent;
using Cratewing.Desktop.Cache;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Services;
using Cratewing.Sound;
using Cratewing.Sound.Synth;

namespace Cratewing.Desktop.Audio;

/// <summary>
/// Every clip of the game, each made once, when a scene asks for it or when made ahead on other cores:
/// read back from the cache where an earlier start-up of the same build left a good copy, else
/// synthesized, finished as scenes play it and cached. A clip asked for before it is made comes as a
/// pending clip, which plays once it is made, so no scene waits for its sounds: on a first start, the menu
/// would otherwise wait for its music loop, which takes far longer to make than the menu takes to build.
/// </summary>
internal sealed class StartupClips
{
    private readonly Dictionary<string, Lazy<SoundClip>> _clips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, SoundClip> _pending = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _asked = new();
    private volatile bool _noting = true;

    public StartupClips(ClipCache cache, ILog log)
    {
        var failures = new CacheFailures(log);
        // Each clip is made on one thread, so the result never varies.
        foreach (var name in ClipLibrary.Names)
            _clips[name] = new Lazy<SoundClip>(() => LoadOrSynthesize(name, cache, failures), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public static IReadOnlyList<string> Names => ClipLibrary.Names;

    public SoundClip? Find(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            return null;
        if (_noting)
            _asked.Enqueue(name);
        // Once a pending clip has been handed out, it is handed out again, so the sound device converts one copy.
        if (_pending.TryGetValue(name, out var pending))
            return pending;
        if (clip.IsValueCreated)
            return clip.Value;
        return _pending.GetOrAdd(name, n => SoundClip.Pending(n, Task.Run(() => clip.Value)));
    }

    /// <summary>The names asked for so far, first ask first; from here on asks are no longer noted.</summary>
    public IReadOnlyList<string> StopNoting()
    {
        _noting = false;
        return [.. _asked.Distinct(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Makes the clips on all free cores; unknown names are skipped. Each music loop gets a thread of its own
    /// at once: a loop takes several times as long as any effect, the first scene waits for its own, and
    /// the shared workers are busy baking pictures meanwhile. The names are read on a worker too, so a
    /// caller whose list has to look at the levels first is not held up.
    /// </summary>
    public Task MakeAhead(IEnumerable<string> names) => Task.Run(() =>
    {
        var known = names.Where(_clips.ContainsKey).ToArray();
        var loops = known.Where(ClipFinish.IsMusic)
            .Select(name => Task.Factory.StartNew(() => _ = _clips[name].Value, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default))
            .ToArray();
        Parallel.ForEach(Partitioner.Create(known.Where(name => !ClipFinish.IsMusic(name)).ToArray(), loadBalance: true), name => _ = _clips[name].Value);
        Task.WaitAll(loops);
    });

    /// <summary>The cached copy when it is whole and made by this build; else a fresh synthesis, finished as scenes play it and cached for next time.</summary>
    public static SoundClip LoadOrSynthesize(string name, ClipCache cache, CacheFailures failures)
    {
        if (cache.Load(name) is { } cached)
            return cached;
        var clip = ClipFinish.Finish(ClipLibrary.Create(name));
        try
        {
            cache.Store(clip);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failures.Report(cache.Folder, e);
        }
        return clip;
    }
}
