namespace Cratewing.Bench;

/// <summary>
/// Data folders for the benchmarks' hosts, all under one folder of this run in the temp folder,
/// which the program removes when the run ends.
/// </summary>
public static class BenchFolder
{
    public static string Root { get; } = Path.Combine(Path.GetTempPath(), $"cratewing-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");

    /// <summary>A fresh folder path under <see cref="Root"/> (created by the data folder that uses it).</summary>
    public static string New() => Path.Combine(Root, Guid.NewGuid().ToString("N"));

    public static void RemoveAll()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
