using System.Globalization;
using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>One replay as the replay list shows it; <see cref="Problem"/> says why it cannot be played, when it cannot.</summary>
public sealed record ReplayEntry(string Path, DateTimeOffset EndedUtc, int Scene, ReplayResult Result, int? Score, double Seconds, bool IsBest, string? Problem)
{
    public bool Playable => Problem == null;
}

/// <summary>
/// The replays on the shelf and the best runs beside them, newest first, each read (bounded) to tell its
/// result, score and length; a best run that is also among the newest is listed once, marked best. A replay that
/// is damaged, from another version, or holds what no run records (<see cref="ReplayCheck"/>) says why instead.
/// </summary>
public static class ReplayCatalogue
{
    public static IReadOnlyList<ReplayEntry> List(ReplayShelf shelf, Func<int, bool> isLevel)
    {
        var best = shelf.Bests.Files().ToDictionary(f => System.IO.Path.GetFileName(f), StringComparer.Ordinal);
        var entries = new List<ReplayEntry>();
        foreach (var file in shelf.Files())
        {
            var name = System.IO.Path.GetFileName(file);
            entries.Add(Read(file, best.Remove(name), isLevel));
        }
        foreach (var file in best.Values)
            entries.Add(Read(file, isBest: true, isLevel));
        return entries.OrderByDescending(e => e.EndedUtc).ThenByDescending(e => e.Path, StringComparer.Ordinal).ToArray();
    }

    private static ReplayEntry Read(string file, bool isBest, Func<int, bool> isLevel)
    {
        var name = System.IO.Path.GetFileName(file);
        var ended = EndedOf(name);
        var scene = ReplayShelf.SceneOf(name);
        try
        {
            var bytes = new DiskDataFolder(System.IO.Path.GetDirectoryName(file)!).ReadWhole(name, ReplayFormat.MaxFileBytes);
            var replay = ReplayFormat.Read(bytes);
            var summary = ReplaySummary.Of(replay.Outcome);
            var seconds = replay.Frames.Sum(f => (double)f.Seconds);
            var problem = replay.GameVersion != BuildVersion.Full ? $"Cannot be played: recorded by another build ({replay.GameVersion.Split('+')[0]})"
                : ReplayCheck.Problem(replay, isLevel) is { } check ? $"Cannot be played: {FirstClause(check)}"
                : null;
            return new ReplayEntry(file, ended, replay.Scene, summary.Result, summary.Score, seconds, isBest, problem);
        }
        catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            return new ReplayEntry(file, ended, scene, ReplayResult.Unfinished, null, 0, isBest, $"Cannot be played: {FirstClause(e.Message)}");
        }
    }

    // A row has room for one short line; the reader's details ("… (replay format version 1; …)") are for the log.
    private static string FirstClause(string message)
    {
        var cut = message.IndexOfAny(['(', ';', ':']);
        return (cut > 0 ? message[..cut] : message).TrimEnd(' ', '.', ',');
    }

    // File names start with the UTC time the level ended, "yyyyMMddTHHmmssfffZ".
    private static DateTimeOffset EndedOf(string name) =>
        name.Length >= 19 && DateTimeOffset.TryParseExact(name[..19], "yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var ended)
            ? ended
            : DateTimeOffset.MinValue;
}
