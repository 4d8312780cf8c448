using Cratewing.Autoplay;
using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Input;
using Cratewing.Platform;
using Raylib_cs;

namespace Cratewing.Desktop.Launch;

/// <summary>The game in its window, with sound when the computer has a device for it.</summary>
internal static class WindowedGame
{
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);

    // With a replay, the window plays it instead of reading the player's devices.
    public static int Run(LaunchOptions options, GameParts parts, SceneRegistry scenes, int firstScene, PictureCache cache, ReplayPlayer? replay = null)
    {
        var log = parts.Log;
        // The pictures are read from the cache, or baked, on every core while the window opens.
        var baking = Task.Run(() => PictureBaker.BakeAll(log, cache));
        using var window = GameWindow.Open(log, parts.System.TargetFrameRate, vsync: true);
        if (window == null)
            return 1;
        var audio = DeviceAudio.Open(log);
        try
        {
            var pictures = baking.GetAwaiter().GetResult();
            using var textures = TextureBank.Over(pictures, log);
            using var fonts = FontCache.Load();
            var drawer = new SceneDrawer(textures, fonts);
            IInputSource input = new DesktopInput(() => GameWindow.PointerBox, parts.Settings);
            var pilot = options.Autoplay ? new AutoplayInput(input) : null;
            var recorder = parts.Recording is { } recording ? new ReplayRecorder(recording, pilot ?? input) : null;
            var services = parts.Services(audio, replay ?? recorder ?? pilot ?? input, PictureAlpha.Of(pictures));
            var host = new GameHost(services, replay?.Watch(scenes) ?? recorder?.Watch(scenes) ?? scenes, 1f / parts.System.TargetFrameRate)
            {
                Timings = options.Stats ? new FrameTimings() : null,
                Draw = scene => drawer.Draw(scene, GameWindow.PictureBox),
            };
            host.Engine.RethrowFaults = false;
            pilot?.Attach(host.Engine);
            recorder?.Attach(host);
            if (replay != null)
                replay.Start(host);
            else
                host.Start(firstScene);
            var screenshots = new ScreenshotKey(parts.DataFolder, parts.Clock, log, new ToastPainter(fonts));
            var shotWritten = Loop(options, parts, window, host, new FramePieces(drawer, textures, screenshots), replay);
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

    /// <summary>Runs the window until it closes or the frames are done; false when a screenshot asked for could not be written.</summary>
    private static bool Loop(LaunchOptions options, GameParts parts, GameWindow window, GameHost host, FramePieces pieces, ReplayPlayer? replay)
    {
        var shot = options.Screenshot;
        var written = true;
        var frames = 0;
        var grid = new FrameTimeGrid();
        while (!GameWindow.ShouldClose && !parts.System.QuitRequested && (options.Frames is not { } limit || frames < limit) && replay?.HasFrames != false)
        {
            window.Update(parts.System.TargetFrameRate);
            // A frame keeps most of its time for the game; the pictures no scene has shown yet go up in what is left over.
            if (frames > 0)
                pieces.Textures.UploadFor(UploadBudget);
            Raylib.BeginDrawing();
            // A replay runs each frame for the time it was recorded with; the window only paces it.
            var seconds = replay?.NextSeconds ?? grid.Next(Raylib.GetFrameTime());
            host.RunFrame(seconds);
            frames++;
            if (shot != null && frames == options.Frames)
            {
                written = Save(shot, parts.Log);
                shot = null;
            }
            pieces.Screenshots.AfterSceneDrawn(seconds);
            Raylib.EndDrawing();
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

    /// <summary>What the loop draws with besides the game.</summary>
    private sealed record FramePieces(SceneDrawer Drawer, TextureBank Textures, ScreenshotKey Screenshots);

    private static bool Save(string path, ILog log)
    {
        if (!GameWindow.SaveScreenshot(path, log))
            return false;
        log.Write($"Wrote the screenshot {path}.");
        return true;
    }
}
