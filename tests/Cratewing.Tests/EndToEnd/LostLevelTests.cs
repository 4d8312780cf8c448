/*
 * Loses level 1 on purpose and checks that the save file has not changed by a byte once the game
 * is back in the menu.
 */
using System.Numerics;
using Cratewing.Autoplay;
using Cratewing.World;

namespace Cratewing.Tests.EndToEnd;

public class LostLevelTests
{
    [Fact]
    public void A_lost_level_leaves_the_save_file_byte_for_byte_as_it_was()
    {
        using var game = GameRun.AtLevel(0);
        // Read after AtLevel has written the default record and before the level starts.
        var before = File.ReadAllBytes(game.SaveFile);
        game.Host.Start(1);
        game.Host.RunFrames(30 * 5);

        // Hands off, and two homing missiles right on the plane: more than its hit points.
        game.Pilot.Flying = false;
        var spawner = SceneSearch.First<start_>(game.Scene);
        Assert.NotNull(spawner);
        var plane = game.Scene.FindWithTag("player")!.Transform.Position;
        for (var i = 0; i < 2; i++)
            game.Scene.Instantiate(spawner.missile, plane + new Vector3(0.2f * i, 0, 0));
        // Play takes over the level already running and returns its outcome.
        var result = LevelRun.Play(game.Host, limitSeconds: 10);

        Assert.Equal(LevelOutcome.Lost, result?.Outcome);
        Assert.True(game.RunUntil(() => game.Scene.Number == 0, seconds: 6), "the game over page did not return to the menu");
        // One more second in the menu lets a late save show itself.
        game.Host.RunFrames(30);
        Assert.Equal(before, File.ReadAllBytes(game.SaveFile));
    }
}
