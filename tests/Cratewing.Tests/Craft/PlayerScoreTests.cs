/*
 * Checks how coin, diamond and score labels count and show their values. Level builds a scene with
 * one player_score for each of the three tags, and the tag decides what a label reacts to. The
 * counters and flags are static and shared by the labels, so the constructor resets them, and
 * xUnit runs it before each test case.
 */
using Cratewing.Craft;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Craft;

public sealed class PlayerScoreTests
{
    private readonly Dictionary<string, player_score> _labels = [];

    /// <summary>
    /// The build callback fills _labels, so a test must call Level before it uses Text or a label.
    /// </summary>
    private Scenario Level() => Scenario.Build(scene =>
    {
        foreach (var tag in new[] { Tags.CoinScore, Tags.DimondScore, Tags.PlayerScore })
        {
            var obj = scene.Create(tag);
            obj.Tag = tag;
            _labels[tag] = obj.Add(new player_score { score = obj.Add(new Label()) });
        }
    }, frameTime: 0.02f);

    public PlayerScoreTests()
    {
        player_score.coin_counter = 0;
        player_score.dimond_counter = 0;
        player_score.gen_score = 0;
        // Starts as true so that the first frame has something to clear.
        player_score.stop_update = true;
        player_score.done_flag = false;
    }

    private string Text(string tag) => _labels[tag].score.Text;

    [Fact]
    public void The_first_frame_clears_the_flags_left_by_the_last_level()
    {
        Level().Frames(1);

        Assert.False(player_score.stop_update);
    }

    [Theory]
    [InlineData(Tags.CoinScore, 1, "1")]
    [InlineData(Tags.DimondScore, 1, "")]
    [InlineData(Tags.PlayerScore, 1, "")]
    public void A_coin_counts_on_any_label_but_only_the_coin_label_shows_it(string tag, int counted, string text)
    {
        Level().Frames(1);

        _labels[tag].coin_score_add();

        // The counter is shared, so it rises whichever label took the call, while the text stays
        // empty on the other two.
        Assert.Equal(counted, player_score.coin_counter);
        Assert.Equal(text, Text(tag));
    }

    [Theory]
    [InlineData(Tags.DimondScore, 1, "1")]
    [InlineData(Tags.CoinScore, 0, "")]
    [InlineData(Tags.PlayerScore, 0, "")]
    public void A_diamond_counts_only_on_the_diamond_label(string tag, int counted, string text)
    {
        Level().Frames(1);

        _labels[tag].dimond_score_add();

        Assert.Equal(counted, player_score.dimond_counter);
        Assert.Equal(text, Text(tag));
    }

    [Fact]
    public void The_score_text_follows_the_score_half_a_second_behind()
    {
        var level = Level().Frames(2);
        player_score.gen_score = 40;

        // The score is still unwritten after 0.3 seconds and shows after 0.6, on either side of
        // the half-second wait.
        level.Seconds(0.3f);
        var early = Text(Tags.PlayerScore);
        level.Seconds(0.3f);

        Assert.Equal("", early);
        Assert.Equal("40", Text(Tags.PlayerScore));
    }

    [Fact]
    public void After_the_level_ends_a_waiting_refresh_writes_once_and_no_other_starts()
    {
        var level = Level().Frames(2);
        player_score.gen_score = 10;
        player_score.stop_update = true;
        // The refresh already waiting when stop_update was set still writes 10. The 99 set
        // afterwards never appears, though 2 more seconds would be enough for several refreshes.
        level.Seconds(0.6f);
        player_score.gen_score = 99;

        level.Seconds(2);

        Assert.Equal("10", Text(Tags.PlayerScore));
    }
}
