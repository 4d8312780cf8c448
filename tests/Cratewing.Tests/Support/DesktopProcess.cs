using System.Diagnostics;

namespace Cratewing.Tests.Support;

/// <summary>
/// The desktop game as a player runs it, in a process of its own: the game's statics (the record, the
/// cloud looks' turn) live as long as its process, and a lock on the data folder as long as that.
/// </summary>
public static class DesktopProcess
{
    /// <summary>Runs the game on <paramref name="dataDir"/> to its end: its exit code, its output lines and its error lines.</summary>
    public static (int Code, string[] Output, string[] Errors) Run(string dataDir, params string[] args)
    {
        using var process = Start(dataDir, args);
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, Lines(output), Lines(errors.Result));
    }

    /// <summary>Starts the game on <paramref name="dataDir"/>, its output and errors redirected.</summary>
    public static Process Start(string dataDir, params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Cratewing.Desktop.exe" : "Cratewing.Desktop"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A game the test kills would leave its diagnostics pipes in the temp folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        return Process.Start(start)!;
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
