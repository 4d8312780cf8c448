using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Platform.Services;
using Raylib_cs;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// F12 saves what the window shows as a PNG under <c>screenshots/</c> in the data folder, and a toast
/// says where for a moment, on the toast the desktop also tells the player other things with. The desktop
/// handles it whatever the scene, paused or not.
/// </summary>
internal sealed class ScreenshotKey(IDataFolder folder, IClock clock, ILog log, ToastPainter painter, Toast toast)
{
    private readonly Toast _toast = toast;

    /// <summary>Call each frame once the scene is drawn and before it ends, so the picture never holds the toast.</summary>
    public void AfterSceneDrawn(float realSeconds)
    {
        _toast.Advance(realSeconds);
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            var path = ScreenshotName.Next(folder.Path, clock.UtcNow.ToLocalTime(), File.Exists);
            _toast.Show(GameWindow.SaveScreenshot(path, log)
                ? $"Screenshot saved to {Path.GetRelativePath(folder.Path, path).Replace('\\', '/')}"
                : "The screenshot could not be saved");
        }
        painter.Draw(_toast, GameWindow.PictureBox);
    }
}
