using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;

namespace Cratewing.Tests.Play;

/// <summary>A real level plays the same at 30 and at 60 frames a second: nothing moves by a per-frame amount.</summary>
public sealed class FrameRateTests
{
    /// <summary>
    /// A timed wait ends on the first frame after it, up to a thirtieth of a second late at 30 fps, so what a
    /// routine starts (an enemy plane's next bullet, a power-up running out, the plane let go by a cloud)
    /// can be a step or so apart between the runs: a player bullet covers 0.28 units in one step. Anything
    /// moved by a per-frame amount would be twice as far at 60 fps, far beyond this.
    /// </summary>
    private const float Tolerance = 0.3f;

    /// <summary>What the player sees move: the plane, its shots, the targets, the threats and the drops.</summary>
    private static readonly string[] Watched =
        ["player", "bullet", "ballon", "box", "shield_box", "enemy_pln", "enemy_bullet", "missile", "enemy_sp", "coin"];

    [Theory]
    [InlineData(0, 20)]  // crates and balloons
    [InlineData(1, 20)]  // the first enemy planes too
    public void The_same_hands_give_the_same_sky_at_30_and_60_frames_a_second(int levelIndex, int seconds)
    {
        var slow = Fly(levelIndex, 1f / 30, seconds);
        var fast = Fly(levelIndex, 1f / 60, seconds);

        foreach (var tag in Watched)
        {
            Assert.True(slow[tag].Count == fast[tag].Count, $"{tag}: {slow[tag].Count} at 30 fps, {fast[tag].Count} at 60 fps");
            for (var i = 0; i < slow[tag].Count; i++)
                Assert.True(Vector3.Distance(slow[tag][i], fast[tag][i]) < Tolerance, $"{tag} {i}: {slow[tag][i]} at 30 fps, {fast[tag][i]} at 60 fps");
        }
        // The hands end with the plane held against the bottom edge, where both runs stop it on the same step.
        Assert.Equal(slow["player"][0], fast["player"][0]);
        Assert.NotEmpty(slow["ballon"]);
        Assert.NotEmpty(slow["bullet"]);
    }

    /// <summary>
    /// Flies a level with the same hands, changed only on tenths of a second (whole frames at both rates):
    /// the stick pushed left, then up and down in turn, long enough each time to reach the flying area's
    /// edge, and the fire button pressed three times a second. Each change is made just before the frame
    /// that ends on its tenth, so both runs read it at the same game time (a change made earlier would reach
    /// the plane a whole frame later, and 30 fps frames are longer). Returns the watched objects' positions by tag, in order of x then y.
    /// </summary>
    private static Dictionary<string, List<Vector3>> Fly(int levelIndex, float frameTime, int seconds)
    {
        var hands = new ScriptedInput();
        var level = new PlayedLevel(levelIndex, frameTime, hands: hands);
        for (var tenth = 1; tenth <= seconds * 10; tenth++)
        {
            level.RunUntilClock(tenth / 10.0 - frameTime);
            hands.Axes = tenth <= 40 ? new Vector2(-1, 0) : new Vector2(0, (tenth - 1) / 25 % 2 == 0 ? 1 : -1);
            if (tenth % 3 == 0)
                hands.Press(GameAction.Fire);
            level.RunUntilClock(tenth / 10.0);
        }

        var seen = new Dictionary<string, List<Vector3>>();
        var found = new List<SceneObject>();
        foreach (var tag in Watched)
        {
            found.Clear();
            level.Scene.FindAllWithTag(tag, found);
            seen[tag] = [.. found.Select(o => o.Transform.Position).OrderBy(p => MathF.Round(p.X, 1)).ThenBy(p => p.Y)];
        }
        return seen;
    }
}
