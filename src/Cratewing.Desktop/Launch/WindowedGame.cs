using System.Diagnostics;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Services;
using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Raylib_cs;

namespace Cratewing.Desktop.Launch;

/// <summary>The game in its window, with sound when the computer has a device for it.</summary>
internal static class WindowedGame
{
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);
    private static readonly TimeSpan NothingMadePause = TimeSpan.FromMilliseconds(1);

    // With a replay, the window plays it instead of reading the player's devices. F12 saves into the
    // player's data folder, which a replay's own (in memory) is not.
    // With watchScenes, a replay the game asks to watch plays over it in the window (the game's scenes, unrecorded).
    public static int Run(LaunchOptions options, ILog log, WindowedLaunch launch, IDataFolder playerFolder, ReplayPlayer? replay = null, Toast? toast = null, SceneRegistry? watchScenes = null)
    {
        using var window = GameWindow.Open(log, options.FrameRate, vsync: true, () => launch.Icon.GetAwaiter().GetResult());
        var ahead = launch.Ahead.GetAwaiter().GetResult();
        // Both the pictures' textures and the fonts let go of theirs before the window closes.
        using var textures = window == null ? null : TextureBank.Over(ahead.Pictures, log);
        if (textures != null)
            UploadWhileBuilt(textures, ahead.Fonts, launch.Ready);
        var startup = launch.Ready.GetAwaiter().GetResult();
        var (parts, audio, fonts, host, recorder) = (startup.Parts, startup.Audio, startup.Fonts, startup.Game.Host, startup.Game.Recorder);
        if (window == null || textures == null)
        {
            (audio as IDisposable)?.Dispose();
            return 1;
        }
        try
        {
            using var faces = fonts;
            var drawer = new SceneDrawer(textures, fonts);
            host.Draw = scene => drawer.Draw(scene, GameWindow.PictureBox);
            var screenshots = new ScreenshotKey(playerFolder, new SystemClock(), log, new ToastPainter(fonts), toast ?? new Toast());
            var world = new WorldAhead(startup.Pictures, startup.Clips);
            var shotWritten = Loop(options, parts, window, host, new FramePieces(drawer, textures, screenshots,
                () => startup.Plan.NoteFirstFrame(startup.Pictures, startup.Clips, fonts), () => StartupPlan.MakeTheRest(startup.Pictures, startup.Clips), world.Follow,
                watchScenes == null ? null : path => WatchedReplay.Open(path, host, watchScenes, drawer, fonts, audio)), replay);
            recorder?.Stop();
            if (host.Timings is { } timings)
                Console.WriteLine(FrameStats.Describe(timings));
            // A run asked for a picture (CI, a review) has failed when the picture is missing.
            return shotWritten ? 0 : 1;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// The window's thread has nothing else to do while the first scene is built: what is made ahead for the
    /// first frame goes to the card as it comes, so that frame only draws.
    /// </summary>
    private static void UploadWhileBuilt(TextureBank textures, Task<FontCache> fonts, Task built)
    {
        while (!built.IsCompleted)
        {
            var uploaded = textures.UploadMadeAhead(built);
            if (fonts.IsCompletedSuccessfully)
                uploaded |= fonts.Result.UploadRasterized();
            // Through the wait handle, which a failed start-up does not throw from: that is for the caller to see.
            if (!uploaded)
                _ = ((IAsyncResult)built).AsyncWaitHandle.WaitOne(NothingMadePause);
        }
    }

    /// <summary>Runs the window until it closes or the frames are done; false when a screenshot asked for could not be written.</summary>
    private static bool Loop(LaunchOptions options, GameParts parts, GameWindow window, GameHost host, FramePieces pieces, ReplayPlayer? replay)
    {
        var shot = options.Screenshot;
        var written = true;
        var frames = 0;
        var grid = new FrameTimeGrid();
        var frameStarted = 0L;
        var presentTicks = 0L;
        WatchedReplay? watching = null;
        while (!GameWindow.ShouldClose && !parts.System.QuitRequested && (options.Frames is not { } limit || frames < limit) && replay?.HasFrames != false)
        {
            // The wait for a frame's turn comes before it rather than after the last, so closing never waits out a frame no one sees.
            if (frames > 0)
                window.WaitForNextFrame();
            window.Update(parts.System.TargetFrameRate);
            var started = Stopwatch.GetTimestamp();
            if (frames > 0)
                host.Timings?.AddPresented(presentTicks, started - frameStarted, window.FrameRate);
            frameStarted = started;
            // A frame keeps most of its time for the game; the pictures no scene has shown yet go up in what is left over.
            if (frames > 0)
                pieces.Textures.UploadFor(UploadBudget);
            Raylib.BeginDrawing();
            // A replay runs each frame for the time it was recorded with; the window only paces it.
            var seconds = replay?.NextSeconds ?? grid.Next(Raylib.GetFrameTime());
            if (watching != null)
            {
                if (!watching.Frame(seconds, pieces.Drawer))
                    watching = null;
            }
            else
            {
                host.RunFrame(seconds);
                if (pieces.OpenWatch != null && host.Engine.TakeWatchRequest() is { } path)
                    watching = pieces.OpenWatch(path);
            }
            frames++;
            if (shot != null && frames == options.Frames)
            {
                written = Save(shot, parts.Log);
                shot = null;
            }
            pieces.Screenshots.AfterSceneDrawn(seconds);
            var presenting = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            presentTicks = Stopwatch.GetTimestamp() - presenting;
            // The rest is made, and the cache written, once the first frame is on the screen and the
            // second has been drawn, so neither holds up the first.
            if (frames == 1)
            {
                StartupCollections.Release();
            }
            else if (frames == 2)
            {
                NativeMemoryReturn.ReturnFreedBlocks();
                pieces.NoteFirstFrame();
                pieces.MakeTheRest();
            }
            else if (frames > 2)
            {
                pieces.FollowWorld();
            }
        }
        if (shot == null)
            return written;
        // Closed before the frame count: draw the scene once more as it stands and keep that.
        Raylib.BeginDrawing();
        pieces.Drawer.Draw(host.Scene, GameWindow.PictureBox);
        written = Save(shot, parts.Log);
        Raylib.EndDrawing();
        return written;
    }

    /// <summary>What the loop works with besides the game: its drawing, and what start-up leaves for after the first frame.</summary>
    private sealed record FramePieces(SceneDrawer Drawer, TextureBank Textures, ScreenshotKey Screenshots, Action NoteFirstFrame, Action MakeTheRest, Action FollowWorld,
        Func<string, WatchedReplay?>? OpenWatch);

    private static bool Save(string path, ILog log)
    {
        if (!GameWindow.SaveScreenshot(path, log))
            return false;
        log.Write($"Wrote the screenshot {path}.");
        return true;
    }
}
