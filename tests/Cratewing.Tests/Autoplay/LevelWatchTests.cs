/*
 * Checks when LevelWatch.Check reports a level's end and what its line says. The tests build the
 * first level on a fresh saved record, let Check see it while it runs, set the static player_score
 * counters by hand, and end the level through its controller. A loss is reported straight away, a
 * completion only after the result routine has finished. PlayerData and player_score are shared
 * static state, which is why a RecordTestContext is opened before the scene.
 */
using Cratewing.Autoplay;
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Record;
using Cratewing.Scenes.Levels;
using Cratewing.Tests.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Autoplay;

public class LevelWatchTests
{
    [Fact]
    public void A_lost_level_is_reported_at_once_with_what_was_collected()
    {
        using var record = new RecordTestContext();
        using var scenario = FirstLevel();
        var watch = new LevelWatch();
        Assert.Null(watch.Check(scenario.Scene));

        scenario.Seconds(2);
        // The counters are set after the level has run, so nothing done as it starts can reset
        // them before it ends.
        player_score.gen_score = 70;
        player_score.coin_counter = 4;
        player_score.dimond_counter = 1;
        Controller(scenario).game_over();

        // A lost level gets no stars, whatever its score.
        Assert.Equal("level 0 lost score 70 stars 0 coins 4 diamonds 1 seconds 2.0", watch.Check(scenario.Scene)?.Line);
    }

    [Fact]
    public void A_completed_level_is_reported_once_the_result_page_has_counted_and_credited()
    {
        using var record = new RecordTestContext();
        using var scenario = FirstLevel();
        var level = Controller(scenario);
        var watch = new LevelWatch();
        Assert.Null(watch.Check(scenario.Scene));
        // A record installed after the watch first saw the scene (as a replay's is) is not credit.
        PlayerData.coin += 2000;
        var coinsBefore = PlayerData.coin;

        scenario.Seconds(3);
        // One point over the threshold is the lowest score that earns two stars.
        player_score.gen_score = level.score_calculate + 1;
        player_score.coin_counter = 6;
        player_score.dimond_counter = 2;
        level.level_complete();
        LevelResult? result = null;
        // Check is polled for up to 10 seconds of frames. The line must still say 3.0 seconds, so
        // time spent on the result page does not count.
        scenario.Until(() => (result = watch.Check(scenario.Scene)) != null, maxFrames: 30 * 10, "the result routine");

        Assert.Equal($"level 0 completed score {level.score_calculate + 1} stars 2 coins 6 diamonds 2 seconds 3.0", result!.Line);
        // Only the 6 collected coins may be added to the balance, and only once, although Check
        // was called repeatedly.
        Assert.Equal(coinsBefore + 6, PlayerData.coin);
    }

    [Fact]
    public void A_level_completed_with_nothing_collected_is_reported_only_once_its_result_is_saved()
    {
        // The replay's record hash is taken with the result line, so the line waits for the saved record.
        using var record = new RecordTestContext();
        using var scenario = FirstLevel();
        var level = Controller(scenario);
        var watch = new LevelWatch();
        Assert.Null(watch.Check(scenario.Scene));
        scenario.Seconds(1);
        player_score.gen_score = 40;
        // With no coins to credit, the balance never changes, so it cannot signal that the routine
        // is done.
        player_score.coin_counter = 0;
        player_score.dimond_counter = 0;
        level.level_complete();
        LevelResult? result = null;

        scenario.Until(() => (result = watch.Check(scenario.Scene)) != null, maxFrames: 30 * 10, "the result routine");

        Assert.Equal("level 0 completed score 40 stars 1 coins 0 diamonds 0 seconds 1.0", result!.Line);
        // Reading the file straight after the line appears proves that the save came first.
        Assert.Equal(40, save_system.load_data(save_system.SaveFileName)!.player_level_score[0]);
    }

    /// <summary>
    /// With a threshold of 152, scores 1 to 152 earn one star, 153 to 303 two, and 304, exactly
    /// double, three. With a threshold of 0 a score of 5 is already past double and earns three.
    /// </summary>
    [Theory]
    [InlineData(0, 152, 0)]
    [InlineData(1, 152, 1)]
    [InlineData(152, 152, 1)]
    [InlineData(153, 152, 2)]
    [InlineData(303, 152, 2)]
    [InlineData(304, 152, 3)]
    [InlineData(5, 0, 3)]
    public void Stars_follow_the_threshold(int score, int threshold, int stars) => Assert.Equal(stars, StarGrade.Of(score, threshold));

    // The first level's scene under the test scene number 0, with a saved new player's record.
    private static Scenario FirstLevel()
    {
        // The default record must be loaded and saved before the scene is built, so that the level
        // starts with a new player's save file in place.
        PlayerData.default_data_lode();
        save_system.save_data();
        return Scenario.Build(scene => LevelScene.Build(scene, _ => null, 0));
    }

    /// <summary>
    /// Finds the controller by its scene tag; a scene without it makes the test fail here with an
    /// exception.
    /// </summary>
    private static level_design Controller(Scenario scenario) => scenario.Scene.FindWithTag("level_d")!.Get<level_design>()!;
}
