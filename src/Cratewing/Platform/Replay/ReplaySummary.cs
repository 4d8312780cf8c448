using System.Globalization;

namespace Cratewing.Platform.Replay;

/// <summary>How a recorded level ended.</summary>
public enum ReplayResult
{
    /// <summary>The level was left, or the game closed, before it ended.</summary>
    Unfinished,
    Completed,
    Lost,
}

/// <summary>
/// What a replay's result line says ("level 3 completed score 420 stars 2 coins 31 diamonds 1 seconds 84.2"),
/// for the replay list and for keeping each level's best run.
/// </summary>
public sealed record ReplaySummary(ReplayResult Result, int? Score)
{
    public static ReplaySummary Of(string outcome)
    {
        var words = outcome.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var result = words.Contains("completed") ? ReplayResult.Completed
            : words.Contains("lost") ? ReplayResult.Lost
            : ReplayResult.Unfinished;
        int? score = null;
        var at = Array.IndexOf(words, "score");
        if (result != ReplayResult.Unfinished && at >= 0 && at + 1 < words.Length
            && int.TryParse(words[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            score = value;
        }
        return new ReplaySummary(result, score);
    }
}
