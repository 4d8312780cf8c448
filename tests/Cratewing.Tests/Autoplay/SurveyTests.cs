using System.Numerics;
using Cratewing.Autoplay;
using Cratewing.Platform.Physics;

namespace Cratewing.Tests.Autoplay;

public class SurveyTests
{
    [Fact]
    public void Sees_a_thing_by_its_collision_area_and_measures_how_it_moves()
    {
        var run = PilotRun.Of(scene =>
        {
            StandInLevel.Basics(scene, new Vector2(-6, 0));
            var plane = StandInLevel.Mover(scene, "enemy_pln", new Vector2(4, 1), new Vector2(-2, 0.5f));
            plane.Get<CircleArea>()!.Enabled = false;
            plane.Add(new BoxArea { Size = new Vector2(2, 0.8f), Offset = new Vector2(0.5f, 0), IsTrigger = true });
        });

        run.Frames(10);

        var seen = Assert.Single(run.Pilot.Level.Survey.Sightings);
        Assert.Equal(SightingKind.Target, seen.Kind);
        // Half of the 2 by 0.8 box; the switched-off circle would have given 0.3.
        Assert.Equal(new Vector2(1, 0.4f), seen.Half, new Vector2Comparer(1e-4f));
        // Measured between looks, against the frame clock while things move on physics steps.
        Assert.Equal(new Vector2(-2, 0.5f), seen.Velocity, new Vector2Comparer(0.6f));
        var centre = run.Scene.FindWithTag("enemy_pln")!.Transform.Position;
        // The area sits 0.5 ahead of the object; the look may be a frame or two old.
        Assert.InRange(seen.Position.X - centre.X, 0.45f, 0.75f);
    }

    [Fact]
    public void While_the_game_is_paused_nothing_seems_to_move()
    {
        var run = PilotRun.Of(scene =>
        {
            StandInLevel.Basics(scene, new Vector2(-6, 0));
            StandInLevel.Mover(scene, "enemy_bullet", new Vector2(4, 1), new Vector2(-5, 0));
        });
        run.Frames(5);
        run.Host.Engine.Time.TimeScale = 0;

        run.Frames(5);
        run.Host.Engine.Time.TimeScale = 1;
        run.Frames(2);

        // A look that took the paused frames for flight would read a speed nearer 0, outside the
        // 1.5 allowed around -5.
        Assert.Equal(new Vector2(-5, 0), Assert.Single(run.Pilot.Level.Survey.Sightings).Velocity, new Vector2Comparer(1.5f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash; a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
