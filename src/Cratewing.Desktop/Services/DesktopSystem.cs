using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Services;

/// <summary>The operating system as the game sees it on a computer: the browser, quitting and the frame rate.</summary>
public sealed class DesktopSystem(ILog log, int targetFrameRate) : ISystemServices
{
    // The opener reports its end on a thread of its own; the game takes the failures on its thread.
    private readonly ConcurrentQueue<string> _failures = new();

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
            Fail($"Not opening '{address}': only web addresses can be opened on this computer.", "it is not a web address");
            return;
        }
        // The address goes to the opener as one argument, never through a shell.
        var opener = Opener();
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(web);
        try
        {
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            process.Exited += (_, _) => Finished(process, opener, web);
            process.Start();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Fail($"Could not open {web}: {e.Message}", $"this computer has no {opener} to start a browser");
        }
    }

    public string? TakeOpenFailure() => _failures.TryDequeue(out var reason) ? reason : null;

    private void Finished(Process process, string opener, string web)
    {
        using (process)
        {
            // An opener that found no browser ends with a failing code; one that started a browser ends with 0.
            // Windows' explorer ends with 1 either way, so its code says nothing.
            if (process.ExitCode != 0 && !OperatingSystem.IsWindows())
                Fail($"Could not open {web}: {opener} ended with code {process.ExitCode}.", $"{opener} found no browser (code {process.ExitCode})");
        }
    }

    private void Fail(string logLine, string shownReason)
    {
        log.Write(logLine);
        _failures.Enqueue(shownReason);
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
