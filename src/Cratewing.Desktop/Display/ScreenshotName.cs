using System.Globalization;

namespace Cratewing.Desktop.Display;

/// <summary>
/// Where a screenshot taken with F12 goes: <c>screenshots/</c> in the data folder, named by the moment it
/// was taken, with a number added when that name is taken already (two presses in one second).
/// </summary>
public static class ScreenshotName
{
    public const string Folder = "screenshots";

    public static string Next(string dataFolder, DateTimeOffset now, Func<string, bool> exists)
    {
        var folder = Path.Combine(dataFolder, Folder);
        var stem = "cratewing-" + now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; exists(path); n++)
            path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
