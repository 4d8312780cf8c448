namespace Cratewing.Platform;

/// <summary>A log that keeps its lines, for the headless host and tests.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line) => _lines.Add(line);
}
