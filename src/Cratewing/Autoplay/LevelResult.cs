using System.Globalization;

namespace Cratewing.Autoplay;

/// <summary>
/// How a level ended. Coins and diamonds are those credited to the player on completion, or those
/// collected (and lost) when the plane went down; seconds are game seconds from the level's start to its end.
/// </summary>
public sealed record LevelResult(int Level, LevelOutcome Outcome, int Score, int Stars, int Coins, int Diamonds, double Seconds)
{
    /// <summary>The one-line summary the headless autoplay prints last.</summary>
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"level {Level} {(Outcome == LevelOutcome.Completed ? "completed" : "lost")} score {Score} stars {Stars} coins {Coins} diamonds {Diamonds} seconds {Seconds:0.0}");

    public override string ToString() => Line;
}
