
/*
 * Has the pilot pause and resume a running level, judged by the engine's time scale and clock.
 */
namespace Cratewing.Tests.EndToEnd;

public class PauseTests
{
    [Fact]
    public void The_pilot_pauses_with_the_pause_button_and_resumes_from_the_pause_page()
    {
        using var game = GameRun.AtLevel(0);
        game.Host.Start(1);
        game.Host.RunFrames(30 * 3);
        var time = game.Host.Engine.Time;

        // This only states a wish; the pilot carries it out in the frames that follow, hence the
        // wait.
        game.Pilot.Level.HoldPaused = true;
        Assert.True(game.RunUntil(() => time.TimeScale == 0, seconds: 1), "the pause button did not pause");
        var pausedAt = time.Clock;
        game.Host.RunFrames(30);
        Assert.Equal(pausedAt, time.Clock);

        game.Pilot.Level.HoldPaused = false;
        // RunUntil counts frames, so its limit still works while the clock stands still.
        Assert.True(game.RunUntil(() => time.TimeScale == 1, seconds: 1), "the pause page did not resume");
        game.Host.RunFrames(30);
        Assert.True(time.Clock > pausedAt);
    }
}
