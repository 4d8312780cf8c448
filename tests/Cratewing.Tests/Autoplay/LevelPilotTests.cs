using System.Numerics;
using Cratewing.Autoplay;
using Cratewing.Craft;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes;

namespace Cratewing.Tests.Autoplay;

public class LevelPilotTests
{
    [Theory]
    [InlineData(-2.5f, 2)]
    [InlineData(0f, -3)]
    [InlineData(2.5f, -2)]
    public void Lines_up_with_a_target_ahead_and_fires_at_it(float targetY, float planeY)
    {
        // The scene callback assigns the plane, so it may only be read once PilotRun.Of has run
        // that callback.
        StandInPlane plane = null!;
        var run = PilotRun.Of(scene =>
        {
            plane = StandInLevel.Basics(scene, new Vector2(-6, planeY));
            StandInLevel.Mover(scene, "box", new Vector2(7, targetY), new Vector2(-0.5f, 0), 0.5f);
        });

        // In these 2 seconds the target drifts only from x 7 to 6 and keeps its height, so the
        // plane has time to line up.
        run.Frames(60);

        Assert.InRange(plane.Transform.Position.Y, targetY - 0.5f, targetY + 0.5f);
        Assert.True(plane.Shots > 0);
    }

    /// <summary>
    /// Each threat is on course for a plane that stays at (-5, 0). The slanting shot, for instance,
    /// covers 12 units in 2 seconds and drops 3.2, from y 3 to -0.2.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> Threats => new()
    {
        { "enemy_bullet", new Vector2(8, 0), new Vector2(-7, 0) },
        { "enemy_bullet", new Vector2(7, 3), new Vector2(-6, -1.6f) },
        { "missile", new Vector2(8, 0.3f), new Vector2(-3, 0) },
        { "cloud", new Vector2(8, 0), new Vector2(-2.5f, 0) },
        { "box", new Vector2(8, 0), new Vector2(-3, 0) },
        { "enemy_pln", new Vector2(8, -0.2f), new Vector2(-4, 0) },
    };

    [Theory]
    [MemberData(nameof(Threats))]
    public void Keeps_clear_of_what_comes_at_the_plane(string tag, Vector2 from, Vector2 velocity)
    {
        StandInPlane plane = null!;
        var run = PilotRun.Of(scene =>
        {
            plane = StandInLevel.Basics(scene, new Vector2(-5, 0));
            StandInLevel.Mover(scene, tag, from, velocity, tag == "cloud" ? 0.8f : 0.3f);
        });

        // Five seconds let even the slowest threat arrive: the cloud travels 12.5 units, from x 8
        // to -4.5.
        run.Frames(150);

        Assert.DoesNotContain(tag, plane.Touched);
    }

    [Fact]
    public void Dodges_a_volley_of_shots_at_several_heights()
    {
        StandInPlane plane = null!;
        var run = PilotRun.Of(scene =>
        {
            plane = StandInLevel.Basics(scene, new Vector2(-5, 0));
            // At speed 6 the shots come a third of a second apart, so a dodge must not lead into
            // the next one. The last reaches the plane's column after 3.3 seconds, within the run.
            foreach (var (x, y) in new[] { (7f, 0f), (9f, 1f), (11f, -1f), (13f, 0.5f), (15f, -0.5f) })
                StandInLevel.Mover(scene, "enemy_bullet", new Vector2(x, y), new Vector2(-6, 0), 0.25f);
        });

        run.Frames(150);

        Assert.DoesNotContain("enemy_bullet", plane.Touched);
    }

    [Theory]
    [InlineData("coin", -3f, 2.5f)]
    [InlineData("dimond", -6f, -3f)]
    [InlineData("bullet_power_1", -1f, -1f)]
    public void Flies_through_pickups(string tag, float x, float y)
    {
        StandInPlane plane = null!;
        var run = PilotRun.Of(scene =>
        {
            plane = StandInLevel.Basics(scene, new Vector2(-6, 0));
            StandInLevel.Mover(scene, tag, new Vector2(x, y), new Vector2(-0.3f, 0));
        });

        // The pickups drift only 1.2 units in these 4 seconds, so the plane has to fly to them.
        run.Frames(120);

        Assert.Contains(tag, plane.Touched);
    }

    [Theory]
    [InlineData(100, "dimond")]
    [InlineData(20, "life_boost")]
    public void A_hurt_plane_goes_for_the_life_boost_first(int hitPoints, string first)
    {
        StandInPlane plane = null!;
        var run = PilotRun.Of(scene =>
        {
            plane = StandInLevel.Basics(scene, new Vector2(-6, 0));
            plane.SceneObject.Add(new helth_machanic { total_helth_value = 100 });
            // Both pickups wait 2.5 from the plane, one above and one below, so distance gives
            // neither an advantage and health decides.
            StandInLevel.Mover(scene, "dimond", new Vector2(-6, 2.5f), Vector2.Zero);
            StandInLevel.Mover(scene, "life_boost", new Vector2(-6, -2.5f), Vector2.Zero);
        });
        // One frame runs before the health is lowered, so that start-up work in that frame cannot
        // overwrite the value.
        run.Frames(1);
        plane.SceneObject.Get<helth_machanic>()!.current_helth_value = hitPoints;

        run.Frames(60);

        // If nothing was touched this compares with null and fails as an ordinary assertion.
        Assert.Equal(first, plane.Touched.FirstOrDefault());
    }

    [Fact]
    public void Never_leaves_the_stick_inside_its_dead_zone()
    {
        var run = PilotRun.Of(scene =>
        {
            StandInLevel.Basics(scene, new Vector2(-6, -2));
            // The coin is only 0.1 to the right of the plane, which calls for the tiny sideways
            // corrections that could fall inside the dead zone.
            StandInLevel.Mover(scene, "coin", new Vector2(-5.9f, 2), Vector2.Zero);
            StandInLevel.Mover(scene, "box", new Vector2(6, 1), new Vector2(-1, 0), 0.5f);
            StandInLevel.Mover(scene, "enemy_bullet", new Vector2(8, 1), new Vector2(-5, 0));
        });

        // The check runs on every frame, since a single value inside the zone breaks the rule.
        run.Frames(150, () =>
        {
            var horizontal = MathF.Abs(run.Input.Axes.X);
            Assert.True(horizontal == 0 || horizontal > StickAxes.DeadZone, $"stick at {run.Input.Axes.X}");
        });
    }

    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.15f, 0.25f)]
    [InlineData(-0.15f, -0.25f)]
    [InlineData(0.6f, 0.6f)]
    public void Small_horizontal_pushes_go_to_rest_or_past_the_dead_zone(float wanted, float stick)
    {
        var speed = 4f;
        // Builds the offset that asks for the wanted push: the distance flown in a quarter of a
        // second at that share of full speed. At speed 4 a push of 0.15 is an offset of 0.15,
        // which must come out raised to 0.25, while 0.05 drops to 0.
        var goal = new Vector2(wanted * 0.25f * speed, 0);

        Assert.Equal(stick, StickAxes.Toward(Vector2.Zero, goal, speed).X, 3);
    }

    /// <summary>
    /// In the first case the target is behind the plane; in the second it is straight ahead, but
    /// time stands still.
    /// </summary>
    [Theory]
    [InlineData(false, -8.6f)]
    [InlineData(true, 2f)]
    public void Holds_fire_without_a_target_in_line(bool paused, float targetX)
    {
        StandInPlane plane = null!;
        var run = PilotRun.Of(scene =>
        {
            plane = StandInLevel.Basics(scene, new Vector2(-2, 0));
            StandInLevel.Mover(scene, "box", new Vector2(targetX, 0), Vector2.Zero, 0.5f);
        });
        run.Host.Engine.Time.TimeScale = paused ? 0 : 1;

        run.Frames(30);

        Assert.Equal(0, plane.Shots);
    }

    [Fact]
    public void Fires_no_faster_than_a_quick_tapper()
    {
        StandInPlane plane = null!;
        var run = PilotRun.Of(scene =>
        {
            plane = StandInLevel.Basics(scene, new Vector2(-6, 0));
            StandInLevel.Mover(scene, "box", new Vector2(6, 0), Vector2.Zero, 0.5f);
        });

        run.Frames(90);

        // Ninety frames are 3 seconds. The upper bound is one shot per tap interval plus the one
        // at the start; the lower one demands 5 shots a second.
        Assert.InRange(plane.Shots, 15, (int)(3 / FireControl.TapInterval) + 1);
    }

    /// <summary>
    /// Only a crowd together with an enabled button earns a press; a lone target or a disabled
    /// button earns none.
    /// </summary>
    [Theory]
    [InlineData(6, true, 1)]
    [InlineData(6, false, 0)]
    [InlineData(1, true, 0)]
    public void Sends_the_laser_squad_at_a_crowd(int targets, bool enabled, int expectedPresses)
    {
        var presses = 0;
        var run = PilotRun.Of(scene =>
        {
            StandInLevel.Basics(scene, new Vector2(-6, 0));
            for (var i = 0; i < targets; i++)
                StandInLevel.Mover(scene, "ballon", new Vector2(2 + i, 3 - i), Vector2.Zero);
            var canvas = SceneKit.Canvas(scene);
            var buttonObject = scene.Create("laser button", canvas.Transform);
            buttonObject.Transform.LocalPosition = new Vector3(560, -280, 0);
            var button = buttonObject.Add(new Button { Interactable = enabled });
            button.OnClick = () =>
            {
                presses++;
                // The button switches itself off when pressed, so the pilot must find it disabled
                // afterwards and the count stays at 1.
                button.Interactable = false;
            };
            scene.Create("laser squad").Add(new laser_machanic { laser_button = button });
        });

        run.Frames(30);

        Assert.Equal(expectedPresses, presses);
    }

    [Fact]
    public void Flies_the_same_path_for_the_same_seed()
    {
        // The heights are compared as exact floats, so any source of chance outside the seeded one
        // would show up here.
        Assert.Equal(Path(seed: 3), Path(seed: 3));
        Assert.NotEqual(Path(seed: 3), Path(seed: 4));
    }

    // The plane's heights over a run through randomly placed targets and shots.
    private static List<float> Path(int seed)
    {
        StandInPlane plane = null!;
        var run = PilotRun.Of(scene =>
        {
            plane = StandInLevel.Basics(scene, new Vector2(-6, 0));
            for (var i = 0; i < 8; i++)
            {
                var tag = i % 3 == 0 ? "enemy_bullet" : "box";
                // Positions come from the engine's own random source, so the seed decides the
                // layout as well as anything the pilot draws from it.
                var at = new Vector2(scene.Engine.Random.Range(4f, 14f), scene.Engine.Random.Range(-3f, 3f));
                StandInLevel.Mover(scene, tag, at, new Vector2(tag == "box" ? -1 : -5, 0));
            }
        }, seed);
        var heights = new List<float>();
        run.Frames(120, () => heights.Add(plane.Transform.Position.Y));
        return heights;
    }
}
