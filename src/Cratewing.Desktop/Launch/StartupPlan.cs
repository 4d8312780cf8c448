using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Drawing;
using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// The order a windowed start-up makes things in: what the first frame of this scene asked for last time
/// (its manifest) on other cores while the window opens, and everything else once the first frame is up,
/// save the other worlds' pictures and loops (<see cref="WorldAhead"/>). With no manifest yet, everything
/// but those is made ahead. After the first frame the manifest is rewritten from
/// what that frame asked for, if it changed.
/// </summary>
internal sealed class StartupPlan(string manifestPath, StartupManifest? manifest, ILog log, CacheWriteGuard guard)
{
    public static StartupPlan For(AssetCaches caches, int firstScene, ILog log)
    {
        var path = caches.ManifestPathFor(firstScene);
        return new StartupPlan(path, StartupManifest.Read(path), log, caches.Guard);
    }

    public IEnumerable<string> FirstPictures(PictureStore pictures) => manifest?.Pictures ?? WorldAhead.ExceptOtherWorlds(pictures.Names);

    public IEnumerable<string> FirstClips => manifest?.Clips ?? WorldAhead.ExceptOtherWorlds(StartupClips.Names);

    public IEnumerable<FaceSize> FirstFaces => manifest?.Faces ?? [];

    /// <summary>Everything the first frame did not ask for, on other cores, but the worlds the player has not chosen.</summary>
    public static void MakeTheRest(PictureStore pictures, StartupClips clips)
    {
        pictures.MakeAhead(WorldAhead.ExceptOtherWorlds(pictures.Names));
        clips.MakeAhead(WorldAhead.ExceptOtherWorlds(StartupClips.Names));
    }

    /// <summary>
    /// Rewrites the manifest from what the first frame asked for, if that changed. The first frame has
    /// saved what the scene saves as it opens, so the cache may write from here on.
    /// </summary>
    public void NoteFirstFrame(PictureStore pictures, StartupClips clips, FontCache fonts)
    {
        guard.Release();
        var seen = new StartupManifest(pictures.StopNoting(), clips.StopNoting(), [.. fonts.Made]);
        if (seen.Text() == manifest?.Text())
            return;
        try
        {
            guard.Write(manifestPath, () => seen.Write(manifestPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not note what the first frame needs in {manifestPath}; the next start-up makes everything at once: {e.Message}");
        }
    }
}
