using System.Globalization;

namespace Cratewing.Autoplay.Campaign;

/// <summary>One play of a campaign: its level's result and the lowest health the plane reached, in percent of its maximum.</summary>
public sealed record CampaignPlay(int Play, LevelResult Result, int LowestHealthPercent)
{
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"play {Play} level {Result.Level} {(Result.Outcome == LevelOutcome.Completed ? "completed" : "lost")} score {Result.Score} stars {Result.Stars} coins {Result.Coins} health {LowestHealthPercent}");

    public override string ToString() => Line;
}
