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
    /// Starts getting a windowed run ready on other threads, so the window can open on this one, which
    /// nothing else can do for it; no collection runs until the first frame is up. The caches are opened
    /// there too (<paramref name="assets"/>), and the window's icon is read from them beside the rest. The
    /// services and the sound device need neither, and each has a thread of its own from the start: on the
    /// shared workers they would queue behind the pictures and clips made ahead.
    /// </summary>
    public static WindowedLaunch Begin(Func<StartupAssets> assets, Func<GameParts> parts, int firstScene, ILog log,
        Func<GameParts, IAudioOutput, PictureStore, WindowedScene> open)
    {
        GameWindow.QuietLibraryLog();
        StartupCollections.Hold();
        NativeMemoryReturn.KeepFreedBlocks();
        var opened = Task.Run(assets);
        var services = OwnThread(parts);
        var audio = OwnThread(() => DeviceAudio.Open(log));
        var icon = opened.ContinueWith(made => WindowIcon.Cached(made.GetAwaiter().GetResult().Caches.Pictures, log), TaskScheduler.Default);
        var ahead = new TaskCompletionSource<MadeAhead>(TaskCreationOptions.RunContinuationsAsynchronously);
        var ready = opened.ContinueWith(made => Prepare(services, audio, made.GetAwaiter().GetResult(), ahead, firstScene, log, open), TaskScheduler.Default);
        // A start-up that fails before it sets anything off fails what the window waits for too, so it never waits for ever.
        _ = ready.ContinueWith(done => ahead.TrySetException(done.Exception!.InnerExceptions), CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        // The graphics libraries load once all that is under way: the loader takes one library at a time,
        // and while the driver loads (tens of milliseconds) anything that needs the loader waits, even a new
        // thread. Building the first scene takes longer than opening the window, so it goes first.
        DriverPreload.Begin();
        return new WindowedLaunch(icon, ahead.Task, ready);
    }

    private static Task<T> OwnThread<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// Sets off what the first frame asked for last time, clips, pictures and faces, on other cores, and
    /// hands the pictures and faces to the window, which sends them to the card as they come; then opens
    /// the first scene, which needs the services and the sound device as well. Only the window's thread
    /// needs the fonts, so they are waited for last.
    /// </summary>
    private static WindowedStartup Prepare(Task<GameParts> parts, Task<IAudioOutput> audio, StartupAssets assets, TaskCompletionSource<MadeAhead> ahead,
        int firstScene, ILog log, Func<GameParts, IAudioOutput, PictureStore, WindowedScene> open)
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
        ahead.SetResult(new MadeAhead(pictures, fonts));
        var (made, device) = (parts.GetAwaiter().GetResult(), audio.GetAwaiter().GetResult());
        var game = open(made, device, pictures);
        return new WindowedStartup(made, device, pictures, fonts.GetAwaiter().GetResult(), clips, plan, game);
    }
}

/// <summary>The data folder's caches and the clips read from them, opened as a windowed start-up begins.</summary>
internal sealed record StartupAssets(AssetCaches Caches, StartupClips Clips);

/// <summary>A windowed start-up under way: the window's icon, what is being made ahead for the first frame, and the rest of the run.</summary>
internal sealed record WindowedLaunch(Task<byte[]> Icon, Task<MadeAhead> Ahead, Task<WindowedStartup> Ready);

/// <summary>The pictures and the faces start-up makes ahead, known to the window before the first scene is built.</summary>
internal sealed record MadeAhead(PictureStore Pictures, Task<FontCache> Fonts);
