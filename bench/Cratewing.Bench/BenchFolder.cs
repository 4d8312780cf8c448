namespace Cratewing.Bench;

/// <summary>
/// A data folder on disk for a benchmark that measures the disk itself, in the temp folder and
/// removed when disposed. Benchmarks that only need somewhere to save use a folder in memory.
/// </summary>
public sealed class BenchFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"cratewing-bench-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
