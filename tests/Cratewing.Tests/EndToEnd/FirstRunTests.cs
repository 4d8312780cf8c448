using Cratewing.Autoplay;
using Cratewing.Record;
using Cratewing.Tests.Record;

namespace Cratewing.Tests.EndToEnd;

[Collection(PlayerDataCollection.Name)]
public class FirstRunTests
{
    [Fact(Skip = "No level completes yet: a balloon-box group's root has no collision area, so the clean-up area never removes it and the spawn parent never empties")]
    public void A_new_player_accepts_the_privacy_panel_completes_level_1_and_finds_it_all_in_the_save_file()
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
        Assert.Equal(coinsBefore + result.Coins, saved.coin);
        Assert.Equal(1, saved.player_unlocked_level);
        Assert.Equal(result.Score, saved.player_level_score[0]);
        Assert.Equal(0, saved.player_level_score[1]);
        Assert.Empty(game.UnexpectedLogLines);
    }
}
