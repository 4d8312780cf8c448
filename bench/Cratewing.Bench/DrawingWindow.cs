using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Services;

namespace Cratewing.Bench;

/// <summary>
/// What the drawing benchmarks share: an uncapped window without vsync, every picture baked as a
/// texture, the bundled fonts and the game's drawer over them.
/// </summary>
internal sealed class DrawingWindow : IDisposable
{
    private readonly FontCache _fonts;

    private DrawingWindow(GameWindow window, TextureBank textures, FontCache fonts)
    {
        Window = window;
        Textures = textures;
        _fonts = fonts;
        Drawer = new SceneDrawer(textures, fonts);
    }

    public GameWindow Window { get; }

    public TextureBank Textures { get; }

    public SceneDrawer Drawer { get; }

    /// <summary>The window, or null (said in one log line) where there is no display or no window opens.</summary>
    public static DrawingWindow? Open(string bench, ConsoleLog log)
    {
        if (GameWindow.NoDisplayReason() is { } reason)
        {
            log.Write($"{bench} benchmark skipped: {reason}");
            return null;
        }
        var pictures = new PictureStore(log, cache: null);
        pictures.MakeAhead(pictures.Names).Wait();
        var window = GameWindow.Open(log, frameRate: 0, vsync: false);
        if (window == null)
        {
            log.Write($"{bench} benchmark skipped: no window could be opened.");
            return null;
        }
        return new DrawingWindow(window, TextureBank.Over(pictures, log), FontCache.Load());
    }

    public void Dispose()
    {
        _fonts.Dispose();
        Textures.Dispose();
        Window.Dispose();
    }
}
