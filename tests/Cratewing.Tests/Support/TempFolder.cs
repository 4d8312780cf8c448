using System.Diagnostics;

namespace Cratewing.Tests.Support;

/// <summary>
/// A fresh folder for one test, inside a folder of this test run in the system temp folder.
/// Disposing removes it at once. The run's folder, with anything a test left in it (a
/// <see cref="Scenario"/> nobody disposed), is removed when the test process exits; folders of
/// earlier runs whose process is gone (killed before it could clean up) are removed when a run starts.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private const string RunPrefix = "cratewing-tests-";

    private static readonly string RunFolder = OpenRunFolder();

    public TempFolder()
    {
        Path = System.IO.Path.Combine(RunFolder, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose() => TryDelete(Path);

    private static string OpenRunFolder()
    {
        var temp = System.IO.Path.GetTempPath();
        foreach (var earlier in Directory.EnumerateDirectories(temp, RunPrefix + "*"))
        {
            if (!IsRunning(earlier))
                TryDelete(earlier);
        }
        var folder = System.IO.Path.Combine(temp, $"{RunPrefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(folder);
        return folder;
    }

    // The run folder's name starts with the process id of the run that made it.
    private static bool IsRunning(string runFolder)
    {
        var name = System.IO.Path.GetFileName(runFolder)[RunPrefix.Length..];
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
