using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.World;

namespace Cratewing.Tests.Play;

/// <summary>In a real level every missile is announced inside the view before it flies in.</summary>
public sealed class MissileSignTests
{
    [Fact]
    public void Each_missile_that_flies_into_view_had_its_sign_blinking_inside_the_right_edge_first()
    {
        // Level index 13 sends a missile with each of its sets from the third on (the third comes at about 22 s).
        var level = new PlayedLevel(13);
        level.Host.RunFrame();
        var edge = ViewEdge.RightOf(level.Scene);
        var warned = new Dictionary<SceneObject, float>();
        var entered = new HashSet<SceneObject>();
        var found = new List<SceneObject>();
        while (level.Clock < 50)
        {
            level.Host.RunFrame();
            found.Clear();
            level.Scene.FindAllWithTag("missile", found);
            foreach (var missile in found)
            {
                var sign = missile.GetInChildren<MissileWarning>()!;
                var outside = missile.Transform.Position.X > edge;
                if (outside && sign.Sign.Visible)
                {
                    Assert.InRange(sign.Transform.Position.X, edge - 1, edge);
                    warned[missile] = warned.GetValueOrDefault(missile) + level.Host.FixedFrameTime;
                }
                if (!outside)
                {
                    entered.Add(missile);
                    Assert.False(sign.Sign.Visible, "the sign goes once the missile is in view");
                }
            }
        }

        Assert.NotEmpty(entered);
        // Blinking at 4 a second, half the time on: about a second of it means two or more blinks.
        Assert.All(entered, missile => Assert.True(warned.GetValueOrDefault(missile) >= 0.4f, $"shown {warned.GetValueOrDefault(missile):0.00} s"));
    }
}
