using Cratewing.Desktop.Cache;
using Cratewing.Platform;
using Cratewing.Sound.Synth;

namespace Cratewing.Desktop.Audio;

/// <summary>
/// Every clip of the game, made on other cores from the start while the window opens: read back from the
/// cache where an earlier start-up of the same build left a good copy, else synthesized and cached. A scene
/// that asks for a clip before they are ready waits for them.
/// </summary>
internal sealed class StartupClips
{
    private Task<Dictionary<string, SoundClip>>? _making;

    public void Start(ClipCache cache, ILog log) => _making = Task.Run(() => MakeAll(cache, log));

    public SoundClip? Find(string name) =>
        (_making ?? throw new InvalidOperationException("The clips are asked for before they are started.")).GetAwaiter().GetResult().GetValueOrDefault(name);

    public static Dictionary<string, SoundClip> MakeAll(ClipCache cache, ILog log)
    {
        var failures = new CacheFailures(log);
        var names = ClipLibrary.Names;
        var clips = new SoundClip[names.Count];
        // Each clip is made on one thread, so the result never varies.
        Parallel.For(0, names.Count, i => clips[i] = LoadOrSynthesize(names[i], cache, failures));
        return clips.ToDictionary(c => c.Name);
    }

    /// <summary>The cached copy when it is whole and made by this build; else a fresh synthesis, cached for next time.</summary>
    public static SoundClip LoadOrSynthesize(string name, ClipCache cache, CacheFailures failures)
    {
        if (cache.Load(name) is { } cached)
            return cached;
        var clip = ClipLibrary.Create(name);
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
