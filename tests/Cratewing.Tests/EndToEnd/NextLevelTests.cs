using Cratewing.Level;

namespace Cratewing.Tests.EndToEnd;

public class NextLevelTests
{
    [Fact]
    public void After_the_result_page_the_pilot_takes_the_next_level()
    {
        using var game = GameRun.AtLevel(0);
        game.Host.Start(1);
        game.Host.RunFrames(30 * 2);

        // The spawner's report, without waiting for the waves: the result routine and its page follow.
        game.Scene.FindWithTag("level_d")!.Get<level_design>()!.level_complete();

        Assert.True(game.RunUntil(() => game.Scene.Number == 2, seconds: 15), "the next level did not open");
    }
}
