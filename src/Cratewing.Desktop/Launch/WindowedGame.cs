using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Input;
using Cratewing.Platform;
using Raylib_cs;

namespace Cratewing.Desktop.Launch;

/// <summary>The game in its window, with sound when the computer has a device for it.</summary>
internal static class WindowedGame
{
    // With a replay, the window plays it instead of reading the player's devices.
    public static int Run(LaunchOptions options, GameParts parts, SceneRegistry scenes, int firstScene, ReplayPlayer? replay = null)
    {
        var log = parts.Log;
        // The pictures bake on every core while the window opens.
        var baking = Task.Run(() => PictureBaker.BakeAll(log));
        using var window = GameWindow.Open(log, parts.System.TargetFrameRate, vsync: true);
        if (window == null)
            return 1;
        var audio = DeviceAudio.Open(log);
        try
        {
            var pictures = baking.GetAwaiter().GetResult();
            using var textures = TextureBank.Upload(pictures, log);
            using var drawer = new SceneDrawer(textures, FontCache.Load());
            IInputSource devices = new DesktopInput(() => GameWindow.PointerBox);
            var recorder = parts.Recording is { } recording ? new ReplayRecorder(recording, devices) : null;
            var services = parts.Services(audio, replay ?? recorder ?? devices, PictureAlpha.Of(pictures));
            var host = new GameHost(services, replay?.Watch(scenes) ?? recorder?.Watch(scenes) ?? scenes, 1f / parts.System.TargetFrameRate)
            {
                Timings = options.Stats ? new FrameTimings() : null,
                Draw = scene => drawer.Draw(scene, GameWindow.PictureBox),
            };
            host.Engine.RethrowFaults = false;
            recorder?.Attach(host);
            if (replay != null)
                replay.Start(host);
            else
                host.Start(firstScene);
            var shotWritten = Loop(options, parts, window, host, drawer, replay);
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
    private static bool Loop(LaunchOptions options, GameParts parts, GameWindow window, GameHost host, SceneDrawer drawer, ReplayPlayer? replay)
    {
        var shot = options.Screenshot;
        var written = true;
        var frames = 0;
        while (!GameWindow.ShouldClose && !parts.System.QuitRequested && (options.Frames is not { } limit || frames < limit) && replay?.HasFrames != false)
        {
            window.Update(parts.System.TargetFrameRate);
            Raylib.BeginDrawing();
            // A replay runs each frame for the time it was recorded with; the window only paces it.
            host.RunFrame(replay?.NextSeconds ?? Raylib.GetFrameTime());
            frames++;
            if (shot != null && frames == options.Frames)
            {
                written = Save(shot, parts.Log);
                shot = null;
            }
            Raylib.EndDrawing();
        }
        if (shot == null)
            return written;
        // Closed before the frame count: draw the scene once more as it stands and keep that.
        Raylib.BeginDrawing();
        drawer.Draw(host.Scene, GameWindow.PictureBox);
        written = Save(shot, parts.Log);
        Raylib.EndDrawing();
        return written;
    }

    private static bool Save(string path, ILog log)
    {
        if (!GameWindow.SaveScreenshot(path, log))
            return false;
        log.Write($"Wrote the screenshot {path}.");
        return true;
    }
}
