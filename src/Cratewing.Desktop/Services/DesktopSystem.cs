using System.ComponentModel;
using System.Diagnostics;
using Cratewing.Platform;

namespace Cratewing.Desktop.Services;

/// <summary>The operating system as the game sees it on a computer: the browser, quitting and the frame rate.</summary>
public sealed class DesktopSystem(ILog log, int targetFrameRate) : ISystemServices
{
    public bool QuitRequested { get; private set; }

    /// <summary>Read by the window loop each frame; the game switches it between 30 and 60 from its settings.</summary>
    public int TargetFrameRate { get; set; } = targetFrameRate;

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// The player's language. The game runs with invariant globalization, so cultures say nothing: Windows is asked
    /// for the user's locale, other systems give it in the usual locale variables.
    /// </summary>
    public string Language { get; } = SystemLanguage.Read();

    public void OpenAddress(string address)
    {
        if (BrowserAddress.ForBrowser(address) is not { } web)
        {
            log.Write($"Not opening '{address}': only web addresses can be opened on this computer.");
            return;
        }
        // The address goes to the opener as one argument, never through a shell.
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(web);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Write($"Could not open {web}: {e.Message}");
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
