/*
 * Compares the files on disk around three ways of stopping. Two tests use the LevelRun of the
 * level scene tests, aliased to tell it from the one whose Play other end-to-end tests call, and
 * close the window by running no further frames. The third runs the whole game and quits through
 * the menu's exit window.
 */
using Cratewing.Autoplay;
using Cratewing.Craft;
using Cratewing.Menus;
using Cratewing.Platform.Services;
using Cratewing.Record;
using LevelRun = Cratewing.Tests.Scenes.Levels.LevelRun;

namespace Cratewing.Tests.EndToEnd;

/// <summary>
/// Closing the window stops the frames where they are: nothing runs after the last one. These check
/// what the save file holds at such a moment.
/// </summary>
public class QuitTests
{
    [Fact]
    public void A_window_closed_during_a_level_leaves_the_save_file_as_it_was()
    {
        using var run = new LevelRun(0, standIns: false);
        var before = File.ReadAllBytes(run.SaveFile);
        run.Scenario.Seconds(10);
        // Focus goes before the window does, so a save made on losing focus would show within this
        // second.
        run.Scenario.Input.Focused = false;
        run.Scenario.Seconds(1);

        Assert.Equal(before, File.ReadAllBytes(run.SaveFile));
    }

    [Fact]
    public void A_window_closed_while_the_result_page_counts_up_keeps_the_level_and_its_coins()
    {
        using var run = new LevelRun(0, record: () => PlayerData.coin = 100);
        run.Scenario.Seconds(1);
        player_score.gen_score = 500;
        player_score.coin_counter = 90;
        run.Level.level_complete();
        // Waits until the count-up is under way, so that the file is read in the middle of it.
        run.Scenario.Until(() => run.Level.tmp_1 > 10, maxFrames: 200, what: "the count-up");

        // The window closes here: what is on disk is all there is.
        var saved = save_system.load_data(save_system.SaveFileName);
        Assert.NotNull(saved);
        // 100 coins held plus 90 earned: the full reward is on disk while the page is still
        // counting.
        Assert.Equal(190, saved.coin);
        Assert.Equal(500, saved.player_level_score[0]);
        Assert.Equal(1, saved.player_unlocked_level);
        Assert.True(player_score.coin_counter > 0, "the count-up had already ended");
    }

    [Fact]
    public void The_exit_window_quits_without_writing_anything()
    {
        using var game = GameRun.AtLevel(0);
        game.Pilot.Flying = false;
        game.Host.Start(0);
        game.Host.RunFrames(3);
        // Takes the path and bytes of the files in all subfolders, so a new, missing or changed
        // file fails the comparison.
        var files = Directory.GetFiles(game.Folder.Path, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        var menu = SceneSearch.First<main_menu_ui>(game.Scene)!;

        menu.exit_window.SetActive(true);
        game.Host.RunFrames(2);
        menu.exit_game();
        game.Host.RunFrames(1);

        // The headless system just notes the request, so the test can go on to read the folder.
        Assert.True(((HeadlessSystem)game.Host.Engine.System).QuitRequested);
        var after = Directory.GetFiles(game.Folder.Path, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        Assert.Equal(files.Keys.Order(), after.Keys.Order());
        Assert.All(files, f => Assert.Equal(f.Value, after[f.Key]));
    }
}
