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

    public static int Run(LaunchOptions options, ILog log, SceneRegistry scenes, int firstScene, Task<WindowedStartup> ready)
    {
        using var window = GameWindow.Open(log, options.FrameRate, vsync: true);
        var startup = ready.GetAwaiter().GetResult();
        var (parts, audio, pictures, fonts) = (startup.Parts, startup.Audio, startup.Pictures, startup.Fonts);
        if (window == null)
        {
            (audio as IDisposable)?.Dispose();
            return 1;
        }
        try
        {
            // Both let go of their textures before the window closes.
            using var textures = TextureBank.Over(pictures, log);
            using var faces = fonts;
            var drawer = new SceneDrawer(textures, fonts);
            var services = parts.Services(audio, new DesktopInput(() => GameWindow.PointerBox), PictureAlpha.Of(pictures));
            var host = new GameHost(services, scenes, 1f / parts.System.TargetFrameRate)
            {
                Timings = options.Stats ? new FrameTimings() : null,
                Draw = scene => drawer.Draw(scene, GameWindow.PictureBox),
            };
            host.Engine.RethrowFaults = false;
            host.Start(firstScene);
            var screenshots = new ScreenshotKey(parts.DataFolder, parts.Clock, log, new ToastPainter(fonts));
            Loop(options, parts, window, host, new FramePieces(drawer, textures, screenshots,
                () => startup.Plan.NoteFirstFrame(pictures, startup.Clips, fonts), () => StartupPlan.MakeTheRest(pictures, startup.Clips)));
            if (host.Timings is { } timings)
                Console.WriteLine(FrameStats.Describe(timings));
            return 0;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    private static void Loop(LaunchOptions options, GameParts parts, GameWindow window, GameHost host, FramePieces pieces)
    {
        var shot = options.Screenshot;
        var frames = 0;
        while (!GameWindow.ShouldClose && !parts.System.QuitRequested && (options.Frames is not { } limit || frames < limit))
        {
            window.Update(parts.System.TargetFrameRate);
            // A frame keeps most of its time for the game; the pictures no scene has shown yet go up in what is left over.
            if (frames > 0)
                pieces.Textures.UploadFor(UploadBudget);
            Raylib.BeginDrawing();
            var seconds = Raylib.GetFrameTime();
            host.RunFrame(seconds);
            frames++;
            if (shot != null && frames == options.Frames)
            {
                Save(shot, parts.Log);
                shot = null;
            }
            pieces.Screenshots.AfterSceneDrawn(seconds);
            Raylib.EndDrawing();
            // The rest is made once the first frame is on the screen and the second has been drawn, so
            // it never holds up the first.
            if (frames == 1)
            {
                StartupCollections.Release();
                pieces.NoteFirstFrame();
            }
            else if (frames == 2)
            {
                pieces.MakeTheRest();
            }
        }
        if (shot == null)
            return;
        // Closed before the frame count: draw the scene once more as it stands and keep that.
        Raylib.BeginDrawing();
        pieces.Drawer.Draw(host.Scene, GameWindow.PictureBox);
        Save(shot, parts.Log);
        Raylib.EndDrawing();
    }

    /// <summary>What the loop works with besides the game: its drawing, and what start-up leaves for after the first frame.</summary>
    private sealed record FramePieces(SceneDrawer Drawer, TextureBank Textures, ScreenshotKey Screenshots, Action NoteFirstFrame, Action MakeTheRest);

    private static void Save(string path, ILog log)
    {
        if (GameWindow.SaveScreenshot(path, log))
            log.Write($"Wrote the screenshot {path}.");
    }
}
