namespace Cratewing.Platform.Services;

/// <summary>A log that keeps its lines, debug lines among them, for the headless host and tests.</summary>
public sealed class MemoryLog : ILog
{
    // Room for a level's lines from the start, so a headless level's traces do not grow the lists while it runs.
    private readonly List<string> _lines = new(256);
    private readonly List<string> _debugLines = new(256);

    /// <summary>Every line in the order written, debug lines included.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The lines written at debug level.</summary>
    public IReadOnlyList<string> DebugLines => _debugLines;

    public void Write(string line) => _lines.Add(line);

    public void Debug(string line)
    {
        _lines.Add(line);
        _debugLines.Add(line);
    }
}
