using System.Globalization;
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// The one place that says how a level ended, as the headless result line: a replay stores it when the
/// level ends and compares it when the replay does.
/// </summary>
internal static class LevelEnding
{
    /// <summary>A referee for a run: looks at the scene after a frame and gives the result line once its level has ended.</summary>
    public static Func<Scene, string?> Referee()
    {
        Scene? watched = null;
        double start = 0;
        return scene =>
        {
            if (!ReferenceEquals(scene, watched))
            {
                watched = scene;
                start = scene.Engine.Time.Clock;
            }
            if (scene.FindWithTag("level_d")?.Get<level_design>() is not { } level || !(level.level_complete_flag || level.game_over_flag))
                return null;
            return string.Create(CultureInfo.InvariantCulture,
                $"level {scene.Number} {(level.level_complete_flag ? "completed" : "lost")} score {player_score.gen_score} "
                + $"coins {player_score.coin_counter} diamonds {player_score.dimond_counter} seconds {scene.Engine.Time.Clock - start:0.0}");
        };
    }
}
