using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Platform;

namespace Cratewing.Desktop.Launch;

/// <summary>Everything a windowed run needs besides its window, got ready on another thread while the window opens.</summary>
internal sealed record WindowedStartup(GameParts Parts, IAudioOutput Audio, PictureStore Pictures, FontCache Fonts, StartupClips Clips, StartupPlan Plan, WindowedScene Game)
{
    /// <summary>
    /// Starts getting a windowed run ready on another thread, so the window can open on this one, which
    /// nothing else can do for it; no collection runs until the first frame is up.
    /// </summary>
    public static Task<WindowedStartup> Begin(Func<GameParts> parts, AssetCaches caches, StartupClips clips, int firstScene, ILog log,
        Func<GameParts, IAudioOutput, PictureStore, WindowedScene> open)
    {
        GameWindow.QuietLibraryLog();
        StartupCollections.Hold();
        return Task.Run(() => Prepare(parts, caches, clips, firstScene, log, open));
    }

    /// <summary>
    /// Sets off what the first frame asked for last time, clips, pictures and faces, on other cores, then
    /// opens the sound device, which needs no window and can take a while, puts the services together and
    /// opens the first scene.
    /// </summary>
    private static WindowedStartup Prepare(Func<GameParts> parts, AssetCaches caches, StartupClips clips, int firstScene, ILog log,
        Func<GameParts, IAudioOutput, PictureStore, WindowedScene> open)
    {
        var plan = StartupPlan.For(caches, firstScene, log);
        clips.MakeAhead(plan.FirstClips);
        var pictures = new PictureStore(log, caches.Pictures);
        pictures.MakeAhead(plan.FirstPictures(pictures));
        var fonts = FontCache.Load();
        fonts.RasterizeAhead(plan.FirstFaces);
        var audio = DeviceAudio.Open(log);
        var made = parts();
        return new WindowedStartup(made, audio, pictures, fonts, clips, plan, open(made, audio, pictures));
    }
}
