/*
 * Tests scenery drift and weave, the triggers that recycle or destroy objects leaving play, and
 * the order of the object queue. Drifting and CleanUp build the scenes for most tests and run one
 * frame, so components have started before a test reads them or calls a contact handler directly.
 * The queues live in static fields of object_pool, shared between tests, so a test that needs them
 * installs new ones while building its scene.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Tests.Support;
using Cratewing.World;

namespace Cratewing.Tests.World;

public sealed class DriftAndCleanUpTests
{
    /// <summary>
    /// Filled by the build callback, so they hold objects only once a scenario has been built.
    /// </summary>
    private SceneObject _mover = null!;
    private parallax_environment _drift = null!;

    /// <summary>
    /// The tag matters as much as the numbers: it decides whether the piece weaves.
    /// </summary>
    private Scenario Drifting(string tag, float speed, float rotation = 0, float magnitude = 0, float frequency = 0, float frameTime = 1f / 30) =>
        Scenario.Build(scene =>
        {
            SceneKit(scene);
            _mover = scene.Create("mover");
            _mover.Tag = tag;
            _mover.Transform.LocalPosition = new Vector3(1, 2, 0);
            _mover.Transform.LocalRotation = rotation;
            _drift = _mover.Add(new parallax_environment { speed = speed, magnitude = magnitude, frequency = frequency });
        }, frameTime);

    /// <summary>
    /// The camera stands away from the origin, so the expected positions in the edge tests show
    /// that it is taken into account.
    /// </summary>
    private static void SceneKit(Scene scene) => Cratewing.Scenes.SceneKit.Camera(scene, Rgba.White).Transform.LocalPosition = new Vector3(-4, 1, 0);

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void A_piece_with_speed_2_drifts_2_units_left_a_second_at_any_frame_rate(float frameTime)
    {
        var run = Drifting("back_1", 2, frameTime: frameTime).Frames(1);
        // Taken after the first frame, so whatever start-up moves is not counted as drift.
        var start = _mover.Transform.Position.X;

        run.Seconds(3);

        // Speed 2 for 3 seconds is 6 units. At 0.1 seconds a frame moves 0.2 units, so the
        // tolerance would not hide one frame too many.
        Assert.Equal(start - 6, _mover.Transform.Position.X, 0.05f);
        Assert.Equal(2, _mover.Transform.Position.Y);
    }

    [Theory]
    [InlineData("cloud")]
    [InlineData("enemy_pln")]
    public void Nothing_drifts_or_weaves_while_the_game_is_paused(string tag)
    {
        // The tags cover both paths, a cloud that only drifts and an enemy plane that weaves.
        var run = Drifting(tag, 2, magnitude: 1, frequency: 3).Frames(2);
        var at = _mover.Transform.Position;

        run.Time.TimeScale = 0;
        run.Frames(60);

        Assert.Equal(at, _mover.Transform.Position);
    }

    [Theory]
    [InlineData("shield_box", true)]
    [InlineData("enemy_pln", true)]
    [InlineData("cloud", false)]
    [InlineData("box", false)]
    public void Only_shielded_crates_and_enemy_planes_weave(string tag, bool weaves)
    {
        Drifting(tag, 1).Frames(1);

        // The test never sets sin_wave; the component derives it from the tag by the end of the
        // first frame.
        Assert.Equal(weaves, _drift.sin_wave);
    }

    [Fact]
    public void A_weave_of_magnitude_0_drifts_along_the_object_s_own_right_axis()
    {
        // At 90 degrees the object's right axis points up, and drift runs against that axis, so
        // speed 2 lowers y by 2 in a second and leaves x alone. Magnitude 0 removes the sine,
        // though the tag still selects the weaving path.
        var run = Drifting("enemy_pln", 2, rotation: 90, magnitude: 0, frequency: 5).Frames(1);
        var start = _mover.Transform.Position;

        run.Seconds(1);

        Assert.Equal(start.X, _mover.Transform.Position.X, 1e-3f);
        Assert.Equal(start.Y - 2, _mover.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_weaving_object_sits_on_its_drift_line_plus_the_sine_of_the_game_clock()
    {
        var run = Drifting("enemy_pln", 1, magnitude: 0.5f, frequency: 2).Frames(1);

        run.Seconds(1.3f);

        // pos is the point on the drift line without the weave. At a clock of 1.3, for example,
        // the offset is sin(2.6) * 0.5, about 0.26.
        var expected = _drift.pos.Y + MathF.Sin((float)run.Time.Clock * 2) * 0.5f;
        Assert.Equal(expected, _mover.Transform.Position.Y, 0.02f);
        Assert.Equal(_drift.pos.X, _mover.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_cloud_hit_by_a_bullet_puffs_and_stays()
    {
        ParticleEffect puff = null!;
        Scenario.Build(scene =>
        {
            var cloud = scene.Create("cloud");
            cloud.Tag = "cloud";
            _drift = cloud.Add(new parallax_environment());
            puff = scene.Create("puff", cloud.Transform).Add(new ParticleEffect());
        }).Frames(1);

        // The box comes first, since a puff started by the bullet would still be playing.
        _drift.OnContactBegin(new SceneObject { Tag = "box" });
        Assert.False(puff.IsPlaying);
        _drift.OnContactBegin(new SceneObject { Tag = "bullet" });

        Assert.True(puff.IsPlaying);
        Assert.True(_drift.Exists);
    }

    [Theory]
    [InlineData("back_1", true, false)]
    [InlineData("back_2", true, false)]
    [InlineData("fog", true, false)]
    [InlineData("grass", false, false)]
    [InlineData("coin", false, true)]
    [InlineData("missile", false, true)]
    public void End_returns_scenery_leaves_grass_and_destroys_the_rest(string tag, bool queued, bool destroyed)
    {
        var (run, other, queue) = CleanUp(tag);

        run.end.OnContactEnd(other);
        // Runs a frame before looking, so a removal completed during the frame is counted.
        run.scenario.Frames(1);

        // Tags without a queue give null, which counts as 0. Grass has a queue, and it must stay
        // empty.
        Assert.Equal(queued ? 1 : 0, queue?.Count ?? 0);
        Assert.Equal(destroyed, !SceneObject.Exists(other));
        // A queued object is switched off, while grass, left where it is, stays active.
        if (!destroyed)
            Assert.Equal(!queued, other.ActiveSelf);
    }

    [Theory]
    [InlineData("cloud", false, true, false)]
    [InlineData("grass", false, true, false)]
    [InlineData("ballon", true, false, true)]
    [InlineData("box", false, false, false)]
    public void Child_destroyer_destroys_what_the_spawner_placed_and_returns_clouds_and_grass(string tag, bool spawned, bool queued, bool destroyed)
    {
        // Being spawned means having the object tagged Tags.Parent above it; cloud and grass go
        // back to their queues without that, and a box outside it is left alone.
        var (run, other, queue) = CleanUp(tag, spawned);

        run.destroyer.OnContactEnd(other);
        run.scenario.Frames(1);

        Assert.Equal(queued ? 1 : 0, queue?.Count ?? 0);
        Assert.Equal(destroyed, !SceneObject.Exists(other));
    }

    [Fact]
    public void Clean_up_ignores_an_object_that_went_back_to_a_queue_while_inside_it()
    {
        var (run, other, _) = CleanUp("cloud");
        // Inactive is the state of an object waiting in a queue. Returning it again would put it
        // in twice, so both handlers must leave the count at 0.
        other.SetActive(false);

        run.end.OnContactEnd(other);
        run.destroyer.OnContactEnd(other);
        run.scenario.Frames(1);

        Assert.True(SceneObject.Exists(other));
        Assert.Equal(0, object_pool.cloud_pool!.Count);
    }

    [Theory]
    [InlineData("bullet", true)]
    [InlineData("bullet_bst", true)]
    [InlineData("enemy_bullet", true)]
    [InlineData("missile", false)]
    [InlineData("laser", false)]
    public void The_bullet_trigger_sits_at_the_view_s_right_edge_and_destroys_bullets(string tag, bool destroyed)
    {
        bullet_distroyer trigger = null!;
        SceneObject other = null!;
        var run = Scenario.Build(scene =>
        {
            SceneKit(scene);
            var obj = scene.Create("bullet_distroyer");
            obj.Transform.LocalPosition = new Vector3(0, -1, 3);
            trigger = obj.Add(new bullet_distroyer());
            other = scene.Create(tag);
            other.Tag = tag;
        }).Frames(1);

        trigger.OnContactBegin(other);
        run.Frames(1);

        // The camera's x of -4 plus half the view width, 5 * 16 / 9, is about 4.89. The trigger
        // keeps its own y of -1, and its z becomes 0.
        Assert.Equal(new Vector3(-4 + 5 * 16f / 9f, -1, 0), trigger.Transform.Position);
        Assert.Equal(destroyed, !SceneObject.Exists(other));
    }

    [Fact]
    public void Calibrate_sets_its_object_one_half_view_height_right_of_the_camera()
    {
        SceneObject obj = null!;
        Scenario.Build(scene =>
        {
            SceneKit(scene);
            obj = scene.Create("beside");
            obj.Transform.LocalPosition = new Vector3(30, 30, 2);
            obj.Add(new calibrate_with_main_camera());
        }).Frames(1);

        // The object's own start at (30, 30, 2) is dropped entirely: x is the camera's -4 plus 5,
        // y is the camera's 1 and z is 0.
        Assert.Equal(new Vector3(-4 + 5, 1, 0), obj.Transform.Position);
    }

    [Fact]
    public void A_queue_hands_out_in_the_order_objects_went_in()
    {
        var made = new List<SceneObject>();
        var run = Scenario.Build(scene =>
        {
            object_pool.cloud_pool = new ObjectQueue(scene, new SceneObject("cloud") { Tag = "cloud" });
            object_pool.cloud_pool.Fill(3);
        }).Frames(1);
        var pool = object_pool.cloud_pool!;

        var first = pool.Take(Vector3.Zero);
        // Three objects become two after the Take and three again here, with the returned one at
        // the back, so the next three takes yield it last.
        pool.Return(first);
        for (var i = 0; i < 3; i++)
            made.Add(pool.Take(Vector3.One));

        Assert.Same(first, made[^1]);
        Assert.All(made, m => Assert.True(m.ActiveSelf));
        Assert.Equal(0, pool.Count);
        // The queue is empty by now, and Take still has to supply an object.
        Assert.NotNull(pool.Take(Vector3.One));
        _ = run;
    }

    /// <summary>
    /// Builds one scene with both clean-up triggers and an object of the given tag, and returns
    /// that object's queue, or null when the tag has none.
    /// </summary>
    private static ((Scenario scenario, end_ end, child_destroyer destroyer) run, SceneObject other, ObjectQueue? queue) CleanUp(string tag, bool spawned = false)
    {
        end_ end = null!;
        child_destroyer destroyer = null!;
        SceneObject other = null!;
        var scenario = Scenario.Build(scene =>
        {
            end = scene.Create("end_").Add(new end_());
            destroyer = scene.Create("child_destroyer").Add(new child_destroyer());
            foreach (var name in new[] { "back_1", "back_2", "fog", "grass", "cloud" })
            {
                // Queue returns a reference, so this assignment replaces the static field itself
                // and drops whatever an earlier test left there.
                Queue(name) = new ObjectQueue(scene, new SceneObject(name));
            }
            var parent = scene.Create("parent");
            parent.Tag = Tags.Parent;
            // The object hangs below a group, not directly below the parent, so the destroyer has
            // to recognise a spawned object two levels down.
            var group = scene.Create("group", spawned ? parent.Transform : null);
            other = scene.Create(tag, group.Transform);
            other.Tag = tag;
        }).Frames(1);
        ObjectQueue? queue = null;
        if (tag is "back_1" or "back_2" or "fog" or "grass" or "cloud")
            queue = Queue(tag);
        return ((scenario, end, destroyer), other, queue);
    }

    // The shared queue a scenery tag goes back to.
    private static ref ObjectQueue? Queue(string tag)
    {
        // Returning by reference lets one switch serve both to install a queue and to read it. A
        // tag without a queue throws, so CleanUp checks the tag before asking.
        switch (tag)
        {
            case "back_1":
                return ref object_pool.back_1;
            case "back_2":
                return ref object_pool.back_2;
            case "fog":
                return ref object_pool.fog;
            case "grass":
                return ref object_pool.grass;
            case "cloud":
                return ref object_pool.cloud_pool;
            default:
                throw new ArgumentOutOfRangeException(nameof(tag), tag, "no queue takes it back");
        }
    }
}
