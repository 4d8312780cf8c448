using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cratewing.Platform.Services;
using Raylib_cs;

namespace Cratewing.Desktop.Display;

/// <summary>
/// The game's window, titled "Cratewing" with the plane as its icon: resizable, 16:9 letterboxed at any size, F11 for borderless full screen. Escape is
/// left to the game (it is the back key), so only the window's close button ends the loop.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Cratewing";

    private readonly FramePacer _pacer = new();

    private GameWindow(int frameRate) => FrameRate = frameRate;

    /// <summary>The frame rate the window holds frames to; 0 runs as fast as it can.</summary>
    public int FrameRate { get; private set; }

    /// <summary>The part of the window the picture fills, in drawing pixels.</summary>
    public static Letterbox PictureBox => Letterbox.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The same area in the units the mouse and touches report.</summary>
    public static Letterbox PointerBox => Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>
    /// Opens the window; null (with the reason logged) when there is no display to open it on.
    /// A frame rate of 0 runs as fast as it can. The icon's pixels are asked for once the window is up,
    /// so they can be read on another thread meanwhile; without them the icon is baked here.
    /// </summary>
    public static GameWindow? Open(ILog log, int frameRate, bool vsync, Func<byte[]>? icon = null)
    {
        if (NoDisplayReason() is { } reason)
        {
            log.Write(reason);
            return null;
        }
        QuietLibraryLog();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Write("Could not open a window. Use --headless to run without one.");
            return null;
        }
        unsafe
        {
            Raylib.SetSaveFileDataCallback(&RefuseFileWrite);
        }
        WindowIcon.Set(icon != null ? icon() : WindowIcon.Baked());
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The window paces frames itself (see WaitForNextFrame), so the library's swap is never followed by a wait of its own.
        Raylib.SetTargetFPS(0);
        return new GameWindow(frameRate);
    }

    /// <summary>
    /// The library's own lines stay quiet unless something fails; the game logs what matters itself. Set
    /// before the first call into the library on any thread.
    /// </summary>
    public static void QuietLibraryLog() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);

    /// <summary>Why no window can be opened here, or null when one should open.</summary>
    public static string? NoDisplayReason() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "There is no display (neither DISPLAY nor WAYLAND_DISPLAY is set). Use --headless, or run under xvfb-run."
            : null;

    /// <summary>Per-frame window chores: full screen on F11 and the frame rate the game currently wants.</summary>
    public void Update(int frameRate)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
        if (frameRate > 0)
            FrameRate = frameRate;
    }

    /// <summary>Before the next frame begins: waits out the rest of the last one's budget at the window's frame rate.</summary>
    public void WaitForNextFrame() => _pacer.Wait(FrameRate);

    /// <summary>
    /// Writes what has been drawn so far this frame as a PNG, making its folder if need be; call before the
    /// frame ends. The picture is encoded in memory and written here, since the library writes no files.
    /// </summary>
    public static unsafe bool SaveScreenshot(string path, ILog log)
    {
        var image = Raylib.LoadImageFromScreen();
        var size = 0;
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var png = Raylib.ExportImageToMemory(image, type, &size);
        Raylib.UnloadImage(image);
        if (png == null)
        {
            log.Write($"Could not write the screenshot {path}: the picture could not be encoded.");
            return false;
        }
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            file.Write(new ReadOnlySpan<byte>(png, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }

    // The library saves a screenshot of its own on F12 (and a recording on Ctrl+F12) into whatever folder
    // the game was started from. The game saves its own screenshots in the data folder, so it refuses them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe CBool RefuseFileWrite(sbyte* fileName, void* data, int size) => false;

    public void Dispose() => Raylib.CloseWindow();
}
