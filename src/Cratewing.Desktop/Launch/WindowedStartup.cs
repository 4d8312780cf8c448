using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Services;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Launch;

/// <summary>Everything a windowed run needs besides its window, got ready on another thread while the window opens.</summary>
internal sealed record WindowedStartup(GameParts Parts, IAudioOutput Audio, PictureStore Pictures, FontCache Fonts, StartupClips Clips, StartupPlan Plan, WindowedScene Game)
{
    /// <summary>
    /// Starts getting a windowed run ready on another thread, so the window can open on this one, which
    /// nothing else can do for it; no collection runs until the first frame is up. The caches are opened
    /// there too (<paramref name="assets"/>), and the window's icon is read from them beside the rest.
    /// </summary>
    public static WindowedLaunch Begin(Func<StartupAssets> assets, Func<GameParts> parts, int firstScene, ILog log,
        Func<GameParts, IAudioOutput, PictureStore, WindowedScene> open)
    {
        GameWindow.QuietLibraryLog();
        StartupCollections.Hold();
        NativeMemoryReturn.KeepFreedBlocks();
        var opened = Task.Run(assets);
        var icon = opened.ContinueWith(made => WindowIcon.Cached(made.GetAwaiter().GetResult().Caches.Pictures, log), TaskScheduler.Default);
        var ready = opened.ContinueWith(made => Prepare(parts, made.GetAwaiter().GetResult(), firstScene, log, open), TaskScheduler.Default);
        return new WindowedLaunch(icon, ready);
    }

    /// <summary>
    /// Sets off what the first frame asked for last time, clips, pictures and faces, on other cores, and
    /// the services beside them; opens the sound device, which needs no window and can take a while; then
    /// opens the first scene, which needs both. Only the window's thread needs the fonts, so they are waited
    /// for last.
    /// </summary>
    private static WindowedStartup Prepare(Func<GameParts> parts, StartupAssets assets, int firstScene, ILog log,
        Func<GameParts, IAudioOutput, PictureStore, WindowedScene> open)
    {
        var (caches, clips) = assets;
        var plan = StartupPlan.For(caches, firstScene, log);
        clips.MakeAhead(plan.FirstClips);
        var pictures = new PictureStore(log, caches.Pictures);
        pictures.MakeAhead(plan.FirstPictures(pictures));
        var fonts = Task.Run(() =>
        {
            var loaded = FontCache.Load();
            loaded.RasterizeAhead(plan.FirstFaces);
            return loaded;
        });
        var services = Task.Run(parts);
        var audio = DeviceAudio.Open(log);
        var made = services.GetAwaiter().GetResult();
        var game = open(made, audio, pictures);
        return new WindowedStartup(made, audio, pictures, fonts.GetAwaiter().GetResult(), clips, plan, game);
    }
}

/// <summary>The data folder's caches and the clips read from them, opened as a windowed start-up begins.</summary>
internal sealed record StartupAssets(AssetCaches Caches, StartupClips Clips);

/// <summary>A windowed start-up under way: the window's icon, and the rest of the run.</summary>
internal sealed record WindowedLaunch(Task<byte[]> Icon, Task<WindowedStartup> Ready);
