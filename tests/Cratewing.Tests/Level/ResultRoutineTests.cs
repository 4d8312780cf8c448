/*
 * Checks what happens after a level is completed: stars, count-up, unlocking, saving and the ways
 * onward. Complete plays a level for a second, sets the static counters in player_score, calls
 * level_complete and waits until the result routine has finished. Tests that look at the middle of
 * the routine do those steps themselves and stop earlier. Results are read from the page, from the
 * static PlayerData or from the save file, and the run has to stay alive while the page is read.
 */
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Tests.Scenes.Levels;

namespace Cratewing.Tests.Level;

public sealed class ResultRoutineTests
{
    /// <summary>
    /// Child 0 of the page is its panel. On it child 5 shows the coins, 7 the diamonds and 8 the
    /// score.
    /// </summary>
    private static Label Label(int panelChild) =>
        level_design.level_complete_page!.Transform.GetChild(0).GetChild(panelChild).SceneObject.Get<Label>()!;

    private static bool[] Stars(level_design level) =>
        [.. Enumerable.Range(0, 3).Select(i => level.level_complete_star.Transform.GetChild(i).SceneObject.ActiveSelf)];

    private static bool[] Buttons() =>
        [.. level_design.CompletePageButtons.Select(i => level_design.level_complete_page!.Transform.GetChild(0).GetChild(i).SceneObject.Get<Button>()!.Interactable)];

    /// <summary>Completes the level with the counters given and runs the result routine to its end.</summary>
    private static LevelRun Complete(int levelIndex, int score, int coins = 0, int diamonds = 0, Action? record = null)
    {
        // The level index is written first, so a test's own record callback can still override it.
        var run = new LevelRun(levelIndex, record: () =>
        {
            PlayerData.current_level = levelIndex;
            record?.Invoke();
        });
        run.Scenario.Seconds(1);
        // The counters are set after the level has started and before level_complete, since the
        // routine credits what they hold.
        player_score.gen_score = score;
        player_score.coin_counter = coins;
        player_score.dimond_counter = diamonds;
        run.Level.level_complete();
        // The count-up takes a frame per coin or diamond at 30 frames a second, so 9 coins and 2
        // diamonds add about 0.37 seconds to the fixed 3.5.
        run.Scenario.Seconds(3.5f + (coins + diamonds) / 30f);
        return run;
    }

    /// <summary>
    /// 40 percent of 380 is 152. For a reference of 2 it is 0.8, which rounds down to 0.
    /// </summary>
    [Theory]
    [InlineData(380, 152)]
    [InlineData(1120, 448)]
    [InlineData(2, 0)]
    public void The_star_threshold_is_40_percent_of_the_reference_score_rounded_down(int reference, int threshold)
    {
        using var run = new LevelRun(4, record: () =>
        {
            PlayerData.current_level = 4;
            PlayerData.level_total_score[4] = reference;
        });

        Assert.Equal(threshold, run.Level.score_calculate);
        Assert.Equal(threshold, run.Scenario.Engine.Settings.GetInt(SettingsKeys.Score));
        Assert.Equal(5, run.Scenario.Engine.Settings.GetInt(SettingsKeys.LaserCo));
    }

    /// <summary>
    /// With a threshold of 152, a score from 1 to 152 earns one star, 153 to 303 two, and 304,
    /// twice the threshold, three. Zero or less earns none, even when the threshold is 0, where a
    /// score of 1 already reaches three.
    /// </summary>
    [Theory]
    [InlineData(0, 152, 0)]
    [InlineData(-5, 152, 0)]
    [InlineData(1, 152, 1)]
    [InlineData(152, 152, 1)]
    [InlineData(153, 152, 2)]
    [InlineData(303, 152, 2)]
    [InlineData(304, 152, 3)]
    [InlineData(1, 0, 3)]
    [InlineData(0, 0, 0)]
    public void Stars_grade_the_score_against_the_threshold_and_twice_it(int score, int threshold, int stars) =>
        Assert.Equal(stars, LevelProgress.Stars(score, threshold));

    /// <summary>
    /// The reference of 380 gives the threshold of 152, so these scores sit on the limits for one
    /// and three stars.
    /// </summary>
    [Theory]
    [InlineData(152, 1)]
    [InlineData(304, 3)]
    [InlineData(0, 0)]
    public void The_result_page_shows_as_many_stars_as_the_score_earns(int score, int stars)
    {
        using var run = Complete(0, score, record: () => PlayerData.level_total_score[0] = 380);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), Stars(run.Level));
    }

    [Fact]
    public void Coins_count_up_one_a_frame_while_the_diamonds_read_0_of_0_and_the_score_its_best()
    {
        using var run = new LevelRun(0, record: () => PlayerData.best_score = 800);
        run.Scenario.Seconds(1);
        player_score.gen_score = 500;
        player_score.coin_counter = 6;
        player_score.dimond_counter = 0;
        player_score.total_coin_in_level_counter = 30;
        var level = run.Level;
        level.level_complete();
        // Read after level_complete yet still without the 6 coins, because the routine credits
        // them later.
        var coinsBefore = PlayerData.coin;
        var shown = new List<string>();

        run.Scenario.Until(() => level_design.level_complete_page!.ActiveSelf, 200);
        // The buttons stay disabled while the coins count up, and are enabled once the count is
        // done.
        Assert.DoesNotContain(true, Buttons());
        // What each frame draws: drawing comes before the frame's end, where the count-up goes on.
        run.Scenario.Host.Draw = _ => shown.Add(Label(5).Text);
        run.Scenario.Frames(7);

        Assert.Equal(["2", "3", "4", "5", "6", "6", "6"], shown);
        Assert.Equal("0 / 0", Label(7).Text);
        // Below the best score, the label shows the score and then the best with a star; a new
        // best stands alone with the star.
        Assert.Equal("500 / 800*", Label(8).Text);
        Assert.Equal("Level 1 Complete", level.level_complete_text.Shown);
        Assert.Equal(coinsBefore + 6, PlayerData.coin);
        Assert.Equal(800, PlayerData.best_score);
        Assert.DoesNotContain(false, Buttons());
    }

    [Fact]
    public void A_new_best_score_becomes_the_best_and_reads_with_a_star()
    {
        using var run = Complete(0, 900, record: () => PlayerData.best_score = 800);

        Assert.Equal("900*", Label(8).Text);
        Assert.Equal(900, PlayerData.best_score);
    }

    /// <summary>
    /// Playing level 0 with 3 unlocked moves the current level to 1 but unlocks nothing. Playing 7
    /// with 7 unlocked moves both to 8. Level 19 is the last, so both stay there.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 3, 3, 1)]
    [InlineData(7, 7, 8, 8)]
    [InlineData(7, 3, 3, 8)]
    [InlineData(19, 19, 19, 19)]
    public void Completing_unlocks_the_next_level_only_from_the_highest_and_never_past_the_last(int played, int unlocked, int unlockedAfter, int currentAfter)
    {
        using var run = Complete(played, 120, record: () =>
        {
            PlayerData.player_unlocked_level = unlocked;
            // The unlocked levels start at 400, so the 120 checked below shows that a lower score
            // replaces a higher one.
            for (var i = 0; i <= unlocked; i++)
                PlayerData.player_level_score[i] = 400;
        });
        _ = run;

        Assert.Equal(unlockedAfter, PlayerData.player_unlocked_level);
        Assert.Equal(currentAfter, PlayerData.current_level);
        Assert.Equal(120, PlayerData.player_level_score[played]);
        // A newly unlocked level starts with a score of 0. Without an unlock there is no such
        // entry to check.
        if (unlockedAfter != unlocked)
            Assert.Equal(0, PlayerData.player_level_score[unlockedAfter]);
    }

    [Fact]
    public void The_routine_saves_the_credited_record_and_removes_the_laser_count()
    {
        using var run = Complete(2, 300, coins: 9, diamonds: 2);
        var coins = PlayerData.coin;
        var diamonds = PlayerData.dimond;

        // The record is reset to its defaults before the file is loaded, so equal values can only
        // have come from the file.
        PlayerData.default_data_lode();
        PlayerData.hisory_data_load(save_system.load_data(save_system.SaveFileName)!);

        Assert.Equal(coins, PlayerData.coin);
        Assert.Equal(diamonds, PlayerData.dimond);
        Assert.Equal(300, PlayerData.player_level_score[2]);
        Assert.False(run.Scenario.Engine.Settings.HasKey(SettingsKeys.LaserCo));
        Assert.Equal(0, player_score.coin_counter + player_score.dimond_counter);
    }

    [Theory]
    [InlineData(900, 800, 900)]
    [InlineData(500, 800, 800)]
    public void The_save_file_holds_every_value_the_result_page_shows(int score, int best, int savedBest)
    {
        using var run = Complete(3, score, coins: 9, diamonds: 2, record: () =>
        {
            PlayerData.best_score = best;
            PlayerData.player_unlocked_level = 3;
        });
        var saved = save_system.load_data(save_system.SaveFileName)!;

        Assert.Equal(savedBest, saved.best_score);
        // The record starts with 2000 coins and no diamonds, so the file holds 2009 and 2.
        Assert.Equal(2000 + 9, saved.coin);
        Assert.Equal(2, saved.dimond);
        Assert.Equal(score, saved.player_level_score[3]);
        Assert.Equal(0, saved.player_level_score[4]);
        // Level 3 was the highest unlocked, so both the unlocked and the current level move on to
        // 4.
        Assert.Equal(4, saved.player_unlocked_level);
        Assert.Equal(4, saved.current_level);
        Assert.Equal(savedBest == score ? $"{score}*" : $"{score} / {best}*", Label(8).Text);
        _ = run;
    }

    [Fact]
    public void A_plane_shot_down_after_the_level_was_completed_keeps_what_it_collected()
    {
        using var run = new LevelRun(0);
        run.Scenario.Seconds(1);
        player_score.gen_score = 200;
        player_score.coin_counter = 7;
        player_score.dimond_counter = 1;
        run.Level.level_complete();
        // One second in, the result page has not opened yet, so the plane is lost in the middle of
        // the routine.
        run.Scenario.Seconds(1);

        run.Level.plane.Get<player_behavour_machanic>()!.player_explod();
        run.Scenario.Until(() => level_design.level_complete_page!.ActiveSelf, 200);
        // The 7 coins and 1 diamond need about 0.27 seconds to count up, so a second is enough for
        // the save to follow.
        run.Scenario.Seconds(1);
        var saved = save_system.load_data(save_system.SaveFileName)!;

        Assert.False(SceneObject.Exists(run.Level.plane));
        Assert.Equal(2000 + 7, saved.coin);
        Assert.Equal(1, saved.dimond);
        Assert.Equal(200, saved.player_level_score[0]);
    }

    [Fact]
    public void A_game_over_during_the_result_routine_changes_nothing()
    {
        using var run = new LevelRun(0);
        run.Scenario.Seconds(1);
        player_score.gen_score = 50;
        run.Level.level_complete();
        run.Scenario.Seconds(1);

        // The level is already completed, so this call must open no page and the routine must run
        // to its end.
        run.Level.game_over();
        run.Scenario.Seconds(5);

        Assert.False(level_design.game_over_page!.ActiveSelf);
        Assert.True(level_design.level_complete_page!.ActiveSelf);
        Assert.Equal(1, run.Scenario.Engine.ActiveSceneNumber);
    }

    /// <summary>
    /// After level index 4 the record names 5, which is scene 6, while replay returns to scene 5.
    /// From the last level both lead to scene 20.
    /// </summary>
    [Theory]
    [InlineData(4, false, 6)]
    [InlineData(4, true, 5)]
    [InlineData(19, false, 20)]
    [InlineData(19, true, 20)]
    public void Next_loads_the_level_the_record_names_and_replay_the_level_just_played(int played, bool replay, int scene)
    {
        using var run = Complete(played, 100, record: () => PlayerData.player_unlocked_level = played);

        // Kept for comparison, because from level 19 the new scene has the same number as the old
        // one.
        var playing = run.Scene;
        if (replay)
            run.Level.replay_the_level();
        else
            run.Level.load_next_level();
        Assert.True(run.Level.loding_screen.ActiveSelf);
        run.Scenario.Until(() => run.Scene != playing, 100);

        Assert.Equal(scene, run.Scenario.Engine.ActiveSceneNumber);
    }

    [Fact]
    public void Home_loads_the_main_menu_at_once()
    {
        using var run = Complete(0, 100);

        // Home does not pass through a timed loading screen, so a single frame is enough.
        run.Level.go_home();
        run.Scenario.Frames(1);

        Assert.Equal(0, run.Scenario.Engine.ActiveSceneNumber);
    }
}
