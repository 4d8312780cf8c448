using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Autoplay;

/// <summary>
/// Watches a level scene through the level controller's flags and the player record and tells how
/// it ended. A lost level is known at once. A completed one is known when the result routine is
/// through: the result page is up, both count-ups have run and the record has been saved, so the
/// credited coins and diamonds can be read from the record. The record's totals are taken as the
/// level ends, before anything is credited: when the scene opens, the record may not be loaded yet.
/// </summary>
public sealed class LevelWatch
{
    private Scene? _scene;
    private level_design? _level;
    private double _startClock;
    private double? _endClock;
    private int _coinsBefore;
    private int _diamondsBefore;

    /// <summary>Looks at the active scene after a frame; the result once the level has ended, else null.</summary>
    public LevelResult? Check(Scene scene)
    {
        var clock = scene.Engine.Time.Clock;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _level = scene.FindWithTag(Tags.LevelD)?.Get<level_design>();
            _startClock = clock;
            _endClock = null;
        }
        // Both ends set game_over_flag.
        if (_level is not { } level || !level.game_over_flag)
            return null;
        if (_endClock == null)
        {
            _endClock = clock;
            _coinsBefore = PlayerData.coin;
            _diamondsBefore = PlayerData.dimond;
        }
        var seconds = _endClock.Value - _startClock;
        if (!level.level_complete_flag)
        {
            return new LevelResult(scene.Number, LevelOutcome.Lost, player_score.gen_score, 0,
                player_score.coin_counter, player_score.dimond_counter, seconds);
        }
        if (!ResultRoutineDone(level))
            return null;
        return new LevelResult(scene.Number, LevelOutcome.Completed, player_score.gen_score,
            StarGrade.Of(player_score.gen_score, level.score_calculate),
            PlayerData.coin - _coinsBefore, PlayerData.dimond - _diamondsBefore, seconds);
    }

    // The count-ups empty the level counters one a frame and leave their scratch counter at 0 only
    // when both are done; the record is saved in the same step.
    private static bool ResultRoutineDone(level_design level) =>
        level_design.level_complete_page is { ActiveInHierarchy: true }
        && player_score.coin_counter == 0 && player_score.dimond_counter == 0 && level.tmp_1 == 0;
}
