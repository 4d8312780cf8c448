/*
 * Plays a new player's first session from an empty data folder and compares the result with the
 * save file and the map. One LevelRun.Play call covers the way from the menu through the privacy
 * panel to the level's outcome.
 */
using Cratewing.Autoplay;
using Cratewing.Level;
using Cratewing.Menus;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.EndToEnd;

public class FirstRunTests
{
    [Fact]
    public void A_new_player_accepts_the_privacy_panel_completes_level_1_and_finds_it_in_the_save_file_and_on_the_map()
    {
        using var game = GameRun.Fresh();
        game.Host.Start(0);
        game.Host.RunFrame();
        Assert.True(PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] != 1, "the privacy panel was already accepted");
        var coinsBefore = PlayerData.coin;

        var result = LevelRun.Play(game.Host, limitSeconds: 600);

        Assert.NotNull(result);
        Assert.Equal(LevelOutcome.Completed, result.Outcome);
        Assert.Equal(1, result.Level);
        Assert.InRange(result.Stars, 1, 3);
        var saved = save_system.load_data(save_system.SaveFileName);
        Assert.NotNull(saved);
        Assert.Equal(1, saved.player_level_score[PlayerData.PrivacyPolicyEntry]);
        // Checked as a gain over the coins held before, so the test does not depend on what a new
        // record starts with.
        Assert.Equal(coinsBefore + result.Coins, saved.coin);
        // Completing index 0 unlocks index 1, whose own score is still 0.
        Assert.Equal(1, saved.player_unlocked_level);
        Assert.Equal(result.Score, saved.player_level_score[0]);
        Assert.Equal(0, saved.player_level_score[1]);

        // Home, as the result page's home button goes: the map shows the level's stars.
        game.Pilot.Flying = false;
        // The pilot is switched off first, as it would otherwise go on from the result page to the
        // next level.
        game.Scene.FindWithTag("level_d")!.Get<level_design>()!.go_home();
        Assert.True(game.RunUntil(() => game.Scene.Number == 0, seconds: 5), "home did not open the menu");
        game.Host.RunFrames(2);
        var map = SceneSearch.First<game_level_management>(game.Scene)!;
        var mapStars = LevelStars.For(saved.player_level_score[0], saved.level_total_score[0]);
        Assert.InRange(mapStars, 1, 3);
        // The pictures are indexed by star count, so the first map entry must show the one worked
        // out from the saved score.
        Assert.Equal(map.level_score_star[mapStars], map.Transform.GetChild(0).GetChild(0).SceneObject.Get<Image>()!.Picture);
        Assert.Empty(game.UnexpectedLogLines);
    }
}
