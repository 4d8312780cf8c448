/*
 * Runs shipped levels through LevelRun and checks what happens over time: the pace of the sets,
 * completion, game over, pausing, the record a level is scored against, and the scenery. A test
 * advances the scenario by frames, by seconds or until a condition holds, then reads the level's
 * flags, its pages and the log. The end pages and the coin counter are static, so they can be read
 * for just one run at a time.
 */
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Record;

namespace Cratewing.Tests.Scenes.Levels;

/// <summary>Whole levels played headless: the waves come, and the level ends once.</summary>
public sealed class LevelPlayTests
{
    [Fact]
    public void The_first_level_plays_its_sets_and_completes_once_the_spawn_parent_is_empty()
    {
        var completions = 0;
        using var run = new LevelRun(0);
        var level = run.Level;
        var sets = level.ballon_box_set;
        var mostOnScreen = 0;

        run.Scenario.Until(() =>
        {
            // The condition doubles as a probe. The peak has to be taken while the level plays,
            // because the spawn parent is empty again once it completes.
            mostOnScreen = Math.Max(mostOnScreen, run.SpawnParent.ChildCount);
            if (level.level_complete_flag)
                completions++;
            return level.level_complete_flag;
        }, 30 * 240, "the level to complete");
        run.Scenario.Seconds(8);

        Assert.Equal(1, completions);
        // The counter goes on past the last set, so for 13 sets it must end at 14 or more.
        Assert.True(run.Spawner.instantiate_set_counter > sets, $"only {run.Spawner.instantiate_set_counter} passes for {sets} sets");
        Assert.Equal(0, run.SpawnParent.ChildCount);
        Assert.True(mostOnScreen >= level.ballon_box_per_instantiate, "groups were placed under the spawn parent");
        Assert.True(level_design.level_complete_page!.ActiveSelf);
    }

    [Fact]
    public void The_first_level_with_the_game_s_own_targets_completes_within_four_minutes_without_a_shot()
    {
        using var run = new LevelRun(0, standIns: false);
        // Low in its flying box the plane is under every row of groups, so nothing rams it.
        run.Level.plane.Transform.Position = new System.Numerics.Vector3(-32, -3, 0);

        // The wait is on game_over_flag, which a completed level is expected to set as well;
        // level_complete_flag then tells completion from a loss.
        run.Scenario.Until(() => run.Level.game_over_flag, 30 * 240, "the level to end");

        Assert.True(run.Level.level_complete_flag, $"the first level has nothing that shoots, so it ends complete, not lost at {run.Scenario.Time.Clock:0.0} s: {string.Join(" | ", run.Scenario.Log.Lines)}");
        Assert.InRange(run.Scenario.Time.Clock, 90, 240);
    }

    [Fact]
    public void Sets_come_one_per_second_layer_pass_between_8_and_15_seconds_apart()
    {
        using var run = new LevelRun(5);
        var passes = new List<double>();
        var seen = 0;

        run.Scenario.Until(() =>
        {
            if (run.Spawner.instantiate_set_counter > seen)
            {
                // The clock is noted when the counter rises, so one pass is recorded once however
                // many frames follow it. Four passes give the three gaps measured below.
                seen = run.Spawner.instantiate_set_counter;
                passes.Add(run.Scenario.Time.Clock);
            }
            return passes.Count == 4;
        }, 30 * 60);

        var gaps = passes.Zip(passes.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, 8, 15));
    }

    [Fact]
    public void Game_over_shows_its_page_saves_nothing_and_returns_to_the_menu_four_seconds_later()
    {
        using var run = new LevelRun(2);
        run.Scenario.Seconds(5);
        // Read before the coins and the setting change, so the comparison at the end shows whether
        // the lost level wrote anything to the save file.
        var before = File.ReadAllBytes(run.SaveFile);
        player_score.coin_counter = 12;
        run.Scenario.Engine.Settings.SetInt(SettingsKeys.LaserCo, 3);

        run.Level.game_over();
        // Called on a level that is already lost: completing must then have no effect, and its
        // page has to stay hidden.
        run.Level.level_complete();
        // 3.9 seconds stops just short of the four-second wait; the 0.2 added later makes 4.1 and
        // passes it.
        run.Scenario.Seconds(3.9f);
        Assert.True(level_design.game_over_page!.ActiveSelf);
        Assert.False(level_design.level_complete_page!.ActiveSelf);
        Assert.False(run.Scenario.Engine.Settings.HasKey(SettingsKeys.LaserCo));
        // The menu is scene 0 and the levels follow it, so level 2 is scene 3.
        Assert.Equal(2 + 1, run.Scenario.Engine.ActiveSceneNumber);
        run.Scenario.Seconds(0.2f);

        Assert.Equal(0, run.Scenario.Engine.ActiveSceneNumber);
        Assert.Equal(before, File.ReadAllBytes(run.SaveFile));
    }

    [Fact]
    public void A_level_opened_without_a_save_file_plays_on_the_record_in_memory_and_says_so()
    {
        using var run = new LevelRun(3, save: false);
        run.Scenario.Seconds(1);

        Assert.Contains(run.Scenario.Log.Lines, line => line.Contains("No readable save file", StringComparison.Ordinal));
        // Multiplying comes first because 40 / 100 alone is 0 in whole numbers; a reference of 950
        // gives 38000 / 100 = 380.
        Assert.Equal(PlayerData.level_total_score[PlayerData.current_level] * 40 / 100, run.Level.score_calculate);
    }

    [Fact]
    public void A_level_opened_while_the_record_names_another_grades_and_scores_the_one_being_played()
    {
        using var run = new LevelRun(4, record: () => PlayerData.current_level = 0);
        run.Scenario.Seconds(1);

        // The record said level 0. The level being played must overwrite that with its own index,
        // or the score below would be measured against the wrong reference.
        Assert.Equal(4, PlayerData.current_level);
        Assert.Equal(PlayerData.level_total_score[4] * 40 / 100, run.Level.score_calculate);
        Assert.Contains(run.Scenario.Log.Lines, line => line.Contains("level 4 is being played", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(15)]
    public void Scenery_layers_cover_the_view_edge_to_edge_as_they_drift_in_every_world(int levelIndex)
    {
        using var run = new LevelRun(levelIndex);
        var world = Cratewing.Scenes.Worlds.WorldBook.OfLevel(levelIndex);
        var pieces = new List<Cratewing.Platform.SceneObject>();

        // Long enough for the slowest layer to drift a whole piece width; later levels can shoot the idle plane down soon after.
        for (var second = 0; second < 45; second++)
        {
            run.Scenario.Seconds(1);
            for (var layer = 0; layer < Cratewing.Scenes.Levels.SceneryTemplates.Layers.Length; layer++)
            {
                var tag = Cratewing.Scenes.Levels.SceneryTemplates.Layers[layer].Tag;
                run.Scene.FindAllWithTag(tag, pieces);
                var width = Cratewing.Scenes.Levels.SceneryTemplates.PieceWidth(Cratewing.Scenes.Levels.SceneryTemplates.Picture(layer, world));
                // Each piece becomes a span around its centre: centre 5 and width 20 cover -5 to
                // 15. Sorting by centre lets a single pass from left to right find overlaps as
                // well as gaps.
                var spans = pieces.Select(p => p.Transform.Position.X).Order().Select(x => (Left: x - width / 2, Right: x + width / 2)).ToList();
                // How far right the view is covered so far. A piece that starts beyond this point
                // leaves a gap, so the loop stops there and reach falls short of ViewRight. The
                // 0.005 used below absorbs rounding in the positions.
                var reach = Cratewing.Scenes.Levels.LevelGeometry.ViewLeft;
                // Negative infinity lets the first piece pass the overlap check, as it has no
                // neighbour on its left.
                var previousRight = float.NegativeInfinity;
                foreach (var (left, right) in spans)
                {
                    if (left > reach + 0.005f)
                        break;
                    Assert.True(previousRight < left + 0.005f, $"{tag} pieces overlap by {previousRight - left} at x {left}: a translucent layer would show a band");
                    previousRight = right;
                    reach = Math.Max(reach, right);
                }
                Assert.True(reach >= Cratewing.Scenes.Levels.LevelGeometry.ViewRight, $"{tag} leaves a gap at x {reach} after {second + 1} s");
                // One list serves all the layers, so it is emptied to keep these pieces out of the
                // next layer's check.
                pieces.Clear();
            }
        }
    }

    [Fact]
    public void Pause_freezes_the_level_resume_and_leave_work_from_the_pages()
    {
        using var run = new LevelRun(1);
        run.Scenario.Seconds(4);
        var level = run.Level;
        var page = level.Transform;

        level.pause_menu();
        var clock = run.Scenario.Time.Clock;
        run.Scenario.Frames(30);
        // Frames still run during a pause, but the clock must not advance with them.
        Assert.Equal(clock, run.Scenario.Time.Clock);
        // Child 2 of the level's object is the pause page and child 3 the one that asks about
        // leaving, so reordering the children breaks these checks.
        Assert.True(page.GetChild(2).SceneObject.ActiveSelf);

        level.goto_main_menu();
        run.Scenario.Frames(5);
        Assert.False(page.GetChild(2).SceneObject.ActiveSelf);
        Assert.True(page.GetChild(3).SceneObject.ActiveSelf);
        // Moving from the pause page to the question about leaving must not let time run again.
        Assert.Equal(0, run.Scenario.Time.TimeScale);

        level.resume_game();
        Assert.False(page.GetChild(3).SceneObject.ActiveSelf);
        Assert.Equal(1, run.Scenario.Time.TimeScale);

        level.pause_menu();
        level.goto_main_menu();
        level.main_menu_ok_button();
        run.Scenario.Frames(1);
        // Time has to be running again after leaving, or the menu would open frozen.
        Assert.Equal(1, run.Scenario.Time.TimeScale);
        Assert.Equal(0, run.Scenario.Engine.ActiveSceneNumber);
    }
}
