/*
 * Holds autoplay to being repeatable: one seed must give one trace. A second seed must give
 * another, so a trace that ignored the seed would fail.
 */
using Cratewing.Craft;

namespace Cratewing.Tests.EndToEnd;

public class SameSeedTests
{
    [Fact]
    public void Autoplay_flies_a_real_level_the_same_way_for_the_same_seed()
    {
        Assert.Equal(Flight(seed: 3), Flight(seed: 3));
        Assert.NotEqual(Flight(seed: 3), Flight(seed: 4));
    }

    // The plane's path, once a second, and the counters after 45 seconds of level 3.
    private static string Flight(int seed)
    {
        using var game = GameRun.AtLevel(2, seed);
        game.Host.Start(3);
        var path = new List<string>();
        for (var second = 0; second < 45; second++)
        {
            game.Host.RunFrames(30);
            // Without a plane this is null and the entry is a bare comma, so the trace also shows
            // when it was lost.
            var at = game.Scene.FindWithTag("player")?.Transform.Position;
            path.Add($"{at?.X:0.000},{at?.Y:0.000}");
        }
        return $"{string.Join(" ", path)} score {player_score.gen_score} coins {player_score.coin_counter}";
    }
}
