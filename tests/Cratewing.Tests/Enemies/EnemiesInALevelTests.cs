/*
 * Runs levels through LevelRun with standIns off and checks where the enemies end up in play. One
 * test compares each point of both bosses' paths with the camera's view; the other waits for the
 * first spawned plane, then watches it and its bullets move left.
 */
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Tests.Scenes.Levels;

namespace Cratewing.Tests.Enemies;

/// <summary>The templates as the real level scenes build and place them.</summary>
public sealed class EnemiesInALevelTests
{
    [Fact]
    public void In_a_level_both_bosses_loop_in_the_right_half_of_its_view()
    {
        using var run = new LevelRun(0, standIns: false);
        var camera = run.Scene.FindWithTag("MainCamera")!;
        var view = camera.Get<Camera>()!;
        var centre = camera.Transform.Position;

        foreach (var boss in new[] { run.Spawner.enemy_boss_small, run.Spawner.enemy_boss_big })
        {
            var half = boss.Get<Sprite>()!.Size / 2;
            foreach (var point in boss.Get<enemy_beahvour>()!.enemy_transform_position)
            {
                var p = point.Transform.Position;
                // Half the sprite is counted on both sides, so the whole picture must fit, not
                // just its centre: from the camera's centre line to its right edge in X, and
                // within the full height in Y.
                Assert.InRange(p.X - half.X, centre.X, centre.X + view.HalfWidth);
                Assert.InRange(p.X + half.X, centre.X, centre.X + view.HalfWidth);
                Assert.InRange(p.Y + half.Y, centre.Y - view.HalfHeight, centre.Y + view.HalfHeight);
                Assert.InRange(p.Y - half.Y, centre.Y - view.HalfHeight, centre.Y + view.HalfHeight);
            }
        }
    }

    [Fact]
    public void In_a_level_the_spawned_enemy_planes_drift_left_and_fire()
    {
        // Level index 1 brings its first planes with set 2.
        using var run = new LevelRun(1, standIns: false);
        var planes = new List<SceneObject>();
        run.Scenario.Until(() =>
        {
            planes.Clear();
            run.Scene.FindAllWithTag("enemy_pln", planes);
            return planes.Count > 0;
        }, 3000, "the first enemy plane");
        var plane = planes[0];
        var x = plane.Transform.Position.X;

        run.Scenario.Seconds(1);

        Assert.True(plane.Transform.Position.X < x - 1, "the plane drifts left");
        var bullets = new List<SceneObject>();
        run.Scene.FindAllWithTag("enemy_bullet", bullets);
        Assert.NotEmpty(bullets);
        // Positions are recorded per bullet so that each is compared with itself one frame later;
        // a bullet destroyed in that frame is left out by the Exists filter.
        var before = bullets.ToDictionary(b => b, b => b.Transform.Position.X);
        run.Scenario.Frames(1);
        Assert.All(bullets.Where(SceneObject.Exists), b => Assert.True(b.Transform.Position.X < before[b], "bullets fly left"));
    }
}
