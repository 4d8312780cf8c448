namespace Cratewing.Platform.Replay;

/// <summary>How a replayed level compares with its recording: the one line to print, and whether it matched.</summary>
public sealed record ReplayVerdict(bool Matches, string Line);
