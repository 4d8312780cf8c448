using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Platform;
using Raylib_cs;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// F12 saves what the window shows as a PNG under <c>screenshots/</c> in the data folder, and a toast
/// says where for a moment. The desktop handles it whatever the scene, paused or not.
/// </summary>
internal sealed class ScreenshotKey(IDataFolder folder, IClock clock, ILog log, ToastPainter painter)
{
    private readonly Toast _toast = new();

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
