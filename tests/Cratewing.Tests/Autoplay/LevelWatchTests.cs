using Cratewing.Autoplay;
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Record;
using Cratewing.Tests.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Autoplay;

// The watch reads the process-wide counters and record, so it shares their collection.
[Collection(PlayerDataCollection.Name)]
public class LevelWatchTests
{
    [Fact]
    public void A_lost_level_is_reported_at_once_with_what_was_collected()
    {
        level_design level = null!;
        using var scenario = Scenario.Build(scene => level = LevelController(scene));
        player_score.gen_score = 70;
        player_score.coin_counter = 4;
        player_score.dimond_counter = 1;
        var watch = new LevelWatch();
        Assert.Null(watch.Check(scenario.Scene));

        scenario.Seconds(2);
        level.game_over_flag = true;

        Assert.Equal("level 0 lost score 70 stars 0 coins 4 diamonds 1 seconds 2.0", watch.Check(scenario.Scene)?.Line);
    }

    [Fact]
    public void A_completed_level_is_reported_once_the_result_page_has_counted_and_credited()
    {
        level_design level = null!;
        SceneObject page = null!;
        using var scenario = Scenario.Build(scene =>
        {
            level = LevelController(scene);
            level.score_calculate = 100;
            page = scene.Create("result page");
            page.SetActive(false);
            level_design.level_complete_page = page;
        });
        PlayerData.coin = 50;
        PlayerData.dimond = 2;
        player_score.gen_score = 150;
        player_score.coin_counter = 6;
        player_score.dimond_counter = 0;
        var watch = new LevelWatch();
        Assert.Null(watch.Check(scenario.Scene));
        scenario.Seconds(3);
        level.level_complete_flag = level.game_over_flag = true;
        Assert.Null(watch.Check(scenario.Scene));

        // The routine credits, shows the page and counts the coins down one a frame.
        PlayerData.coin += player_score.coin_counter;
        page.SetActive(true);
        while (player_score.coin_counter > 0)
        {
            player_score.coin_counter--;
            level.tmp_1++;
            Assert.Null(watch.Check(scenario.Scene));
        }
        level.tmp_1 = 0;

        Assert.Equal("level 0 completed score 150 stars 2 coins 6 diamonds 0 seconds 3.0", watch.Check(scenario.Scene)?.Line);
    }

    [Theory]
    [InlineData(0, 152, 0)]
    [InlineData(1, 152, 1)]
    [InlineData(152, 152, 1)]
    [InlineData(153, 152, 2)]
    [InlineData(303, 152, 2)]
    [InlineData(304, 152, 3)]
    [InlineData(5, 0, 3)]
    public void Stars_follow_the_threshold(int score, int threshold, int stars) => Assert.Equal(stars, StarGrade.Of(score, threshold));

    private static level_design LevelController(Scene scene)
    {
        var obj = scene.Create("level");
        obj.Tag = "level_d";
        return obj.Add(new level_design());
    }
}
