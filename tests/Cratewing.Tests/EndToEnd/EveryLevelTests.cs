/*
 * Flies each level with the autoplay pilot for up to a minute and fails if its survey never held a
 * target or an unexpected line was logged.
 */
using Cratewing.Scenes.Levels;

namespace Cratewing.Tests.EndToEnd;

public class EveryLevelTests
{
    public static TheoryData<int> LevelIndexes => [.. Enumerable.Range(0, LevelScene.Count)];

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Every_level_runs_a_minute_under_autoplay_and_its_waves_arrive(int levelIndex)
    {
        using var game = GameRun.AtLevel(levelIndex);
        game.Host.Start(levelIndex + 1);
        var targetsSeen = 0;

        // 60 seconds at 30 frames each; leaving the level's scene ends the loop early.
        for (var frame = 0; frame < 60 * 30 && game.Scene.Number == levelIndex + 1; frame++)
        {
            game.Host.RunFrame();
            targetsSeen = Math.Max(targetsSeen, game.Pilot.Level.Survey.Targets);
        }

        Assert.True(targetsSeen > 0, "no wave came into view");
        Assert.Empty(game.UnexpectedLogLines);
    }
}
