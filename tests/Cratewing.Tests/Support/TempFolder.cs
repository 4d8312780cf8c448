using System.Diagnostics;

namespace Cratewing.Tests.Support;

/// <summary>
/// A fresh folder for one test in the system temp folder, removed when disposed: every fixture that
/// makes one disposes it, so a test run leaves nothing behind. Folders of earlier runs whose process is
/// gone (killed before its fixtures were disposed) are removed when the first folder of a run is made.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private const string Prefix = "cratewing-tests-";

    private static readonly Lazy<bool> EarlierRunsSwept = new(SweepEarlierRuns);

    public TempFolder()
    {
        _ = EarlierRunsSwept.Value;
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"{Prefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose() => TryDelete(Path);

    private static bool SweepEarlierRuns()
    {
        foreach (var earlier in Directory.EnumerateDirectories(System.IO.Path.GetTempPath(), Prefix + "*"))
        {
            if (!IsRunning(earlier))
                TryDelete(earlier);
        }
        return true;
    }

    // The folder's name starts with the process id of the run that made it.
    private static bool IsRunning(string folder)
    {
        var name = System.IO.Path.GetFileName(folder)[Prefix.Length..];
        var dash = name.IndexOf('-');
        if (dash <= 0 || !int.TryParse(name[..dash], out var pid))
            return false;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
