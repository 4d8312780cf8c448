/*
 * Checks that a CopyQueue hands a destroyed copy out again as the same object, yet
 * indistinguishable from a new one. Each test builds a Scenario, asks its scene for the queue of a
 * template, takes a copy, changes or destroys it, runs some frames and takes another. The wait
 * between Destroy and the second Take matters, because a copy is not reusable in the frame it was
 * destroyed in. Flight supplies fields, a child reference, a routine and a callback log that could
 * leak from one flight into the next, and the last test repeats the check with a real bullet.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Craft;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public class CopyQueueTests
{
    /// <summary>A shot with state of every kind a flight can change, and a log of the callbacks it hears.</summary>
    private sealed class Flight : Behaviour
    {
        public int Hits;
        public bool Stopped;
        /// <summary>
        /// An array rather than a plain value, so the first test can tell a reset of the contents
        /// from a replacement of the array itself.
        /// </summary>
        public float[] Path = [1, 2, 3];
        public List<SceneObject> Seen = [];
        /// <summary>
        /// Points at a child of the same shot, so a copy has to refer to its own child and not to
        /// the template's.
        /// </summary>
        public SceneObject? Spark;
        public Routine? Ticking;
        public int Ticks;
        public List<string> Heard = [];

        public override void OnCreate() => Heard.Add("create");

        public override void OnEnable() => Heard.Add("enable");

        public override void OnFirstFrame()
        {
            Heard.Add("first");
            Ticking = StartRoutine(Tick());
        }

        public override void OnContactBegin(SceneObject other) => Heard.Add("begin " + other.Name);

        public override void OnContactEnd(SceneObject other) => Heard.Add("end " + other.Name);

        /// <summary>
        /// The loop has no end of its own, so Ticks keeps rising by one per tenth of a second until
        /// something outside stops the routine.
        /// </summary>
        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                Ticks++;
            }
        }
    }

    private static SceneObject ShotTemplate()
    {
        var shot = new SceneObject("shot") { Tag = "shot" };
        shot.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        shot.Add(new BoxArea { Size = new Vector2(0.2f, 0.2f), IsTrigger = true });
        var Spark = new SceneObject("spark");
        Spark.Add(new Sprite { Picture = "glow" });
        Spark.Transform.SetParent(shot.Transform);
        // The template's Flight refers to the template's own child here; the first test checks
        // that the reference in a reused copy leads to that copy's child.
        shot.Add(new Flight { Spark = Spark });
        return shot;
    }

    [Fact]
    public void A_destroyed_copy_comes_back_as_the_same_object_with_nothing_left_from_its_last_flight()
    {
        var template = ShotTemplate();
        SceneObject wall = null!;
        using var s = Scenario.Build(scene =>
        {
            wall = scene.Create("wall");
            wall.Add(new BoxArea { Size = new Vector2(1, 1), IsTrigger = true });
        });
        var queue = s.Scene.QueueFor(template);
        var first = queue.Take(new Vector3(0, 0, 0), 30);
        s.Seconds(0.5f);
        var flight = first.Get<Flight>()!;
        // From here to the SetActive call the flight spoils one thing of each kind: plain fields,
        // array contents, a list, the tag, the scale, and the child's sprite and active state. A
        // new kind of state that the queue must restore needs a change here and an assertion
        // below.
        flight.Hits = 5;
        flight.Stopped = true;
        flight.Path[0] = 9;
        flight.Seen.Add(wall);
        first.Tag = "spent";
        first.Transform.LocalScale = new Vector3(3, 3, 1);
        first.Transform.GetChild(0).SceneObject.Get<Sprite>()!.Visible = false;
        first.Transform.GetChild(0).SceneObject.SetActive(false);
        // Both are kept from the first flight so that the array can be compared by identity and
        // the old routine checked after the object is reused.
        var Path = flight.Path;
        var oldTicking = flight.Ticking!;
        first.Destroy();
        s.Frames(2);

        var second = queue.Take(new Vector3(10, 0, 0), 0);
        // Made without the queue, as the measure of a fresh copy. Both are created before the same
        // single frame, so their logs and tick counts can be compared directly.
        var fresh = s.Scene.Instantiate(template, new Vector3(20, 0, 0));
        s.Frames(1);

        Assert.Same(first, second);
        var again = second.Get<Flight>()!;
        var made = fresh.Get<Flight>()!;
        Assert.Same(flight, again);
        Assert.Equal((made.Hits, made.Stopped, made.Ticks), (again.Hits, again.Stopped, again.Ticks));
        Assert.Equal(made.Path, again.Path);
        // The array is the same instance with its contents put back: element 0 went from 1 to 9
        // and must match the fresh copy's again.
        Assert.Same(Path, again.Path);
        Assert.Empty(again.Seen);
        Assert.Same(second.Transform.GetChild(0).SceneObject, again.Spark);
        // Exactly one round of callbacks: a log kept from the first flight would show more
        // entries, including the contact with the wall at the origin.
        Assert.Equal(["create", "enable", "first"], again.Heard);
        Assert.Equal(made.Heard, again.Heard);
        Assert.Equal("shot", second.Tag);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.True(second.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(second.Transform.GetChild(0).SceneObject.Get<Sprite>()!.Visible);
        Assert.Equal(new Vector3(10, 0, 0), second.Transform.Position);
        var tagged = new List<SceneObject>();
        s.Scene.FindAllWithTag("shot", tagged);
        Assert.Contains(second, tagged);
        Assert.False(oldTicking.IsRunning);
        Assert.NotSame(oldTicking, again.Ticking);
        // Long enough for several ticks of 0.1 seconds. A routine surviving from the first flight
        // would also raise Ticks on the reused object and push it ahead of the fresh copy.
        s.Seconds(0.35f);
        Assert.Equal(made.Ticks, again.Ticks);
    }

    [Fact]
    public void A_copy_waits_out_a_physics_step_so_no_contact_of_its_last_flight_reaches_its_next()
    {
        var template = ShotTemplate();
        using var s = Scenario.Build(scene => scene.Create("wall").Add(new BoxArea { Size = new Vector2(1, 1), IsTrigger = true }));
        var queue = s.Scene.QueueFor(template);
        // Taken on top of the wall, so the contact has begun and its end is still outstanding when
        // the copy is destroyed.
        var first = queue.Take(Vector3.Zero);
        s.Frames(2);
        Assert.Contains("begin wall", first.Get<Flight>()!.Heard);

        first.Destroy();
        // Asked for in the frame of the destruction, so the queue must supply another object; two
        // frames later the first one is available.
        var sameFrame = queue.Take(new Vector3(50, 0, 0));
        s.Frames(2);
        var later = queue.Take(new Vector3(60, 0, 0));
        s.Frames(2);

        Assert.NotSame(first, sameFrame);
        Assert.Same(first, later);
        Assert.DoesNotContain(later.Get<Flight>()!.Heard, h => h.StartsWith("end", StringComparison.Ordinal) || h.StartsWith("begin", StringComparison.Ordinal));
    }

    [Fact]
    public void A_delayed_destruction_from_its_last_flight_does_not_end_the_next()
    {
        var template = ShotTemplate();
        using var s = Scenario.Build(_ => { });
        var queue = s.Scene.QueueFor(template);
        var first = queue.Take(Vector3.Zero);
        // The delayed request is still pending when the immediate one ends the flight, and the
        // copy is taken again well before the second is up.
        first.Destroy(1);
        s.Frames(1);
        first.Destroy();
        s.Frames(2);

        var second = queue.Take(Vector3.Zero);
        // Runs past the moment the old one-second delay would have fallen due, so a request still
        // tied to the reused object would destroy it here.
        s.Seconds(1.5f);

        Assert.Same(first, second);
        Assert.True(SceneObject.Exists(second));
    }

    [Fact]
    public void A_copy_that_changed_shape_is_not_handed_out_again()
    {
        var template = ShotTemplate();
        using var s = Scenario.Build(_ => { });
        var queue = s.Scene.QueueFor(template);
        var first = queue.Take(Vector3.Zero);
        // The extra Sprite means the copy no longer has the template's set of components, so
        // resetting values alone could not make it match.
        first.Add(new Sprite { Picture = "coin" });
        first.Destroy();
        s.Frames(2);

        var second = queue.Take(Vector3.Zero);
        s.Frames(1);

        Assert.NotSame(first, second);
        Assert.Equal(template.Behaviours.Count, second.Behaviours.Count);
    }

    [Fact]
    public void A_players_bullet_stopped_by_a_balloon_flies_again_from_the_queue_as_a_fresh_one()
    {
        var template = CraftTemplates.Build().NormalBullets.Transform.GetChild(0).SceneObject;
        using var s = Scenario.Build(scene =>
        {
            var balloon = scene.Create("balloon");
            balloon.Tag = "ballon";
            balloon.Transform.Position = new Vector3(1, 0, 0);
            balloon.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
            balloon.Add(new BoxArea { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
        });
        var queue = s.Scene.QueueFor(template);
        var first = queue.Take(Vector3.Zero);
        // A value unlike the template's, so the comparison after reuse proves it was restored.
        first.Get<bullet_machanic>()!.bullet_impact_number = 99;
        s.Until(() => !SceneObject.Exists(first), what: "the bullet to stop at the balloon and go");
        // The flag can still be read after destruction, and shows that the first flight really
        // changed the state which must be false on the second.
        Assert.True(first.Get<bullet_machanic>()!.tmp_flag);
        s.Frames(2);

        // Placed away from the balloon at (1, 0), so one frame of flight changes X without another
        // hit.
        var again = queue.Take(new Vector3(-5, 3, 0));
        s.Frames(1);

        Assert.Same(first, again);
        var bullet = again.Get<bullet_machanic>()!;
        Assert.False(bullet.tmp_flag);
        Assert.Equal(template.Get<bullet_machanic>()!.bullet_impact_number, bullet.bullet_impact_number);
        Assert.True(again.Get<Sprite>()!.Visible);
        Assert.True(again.Get<BoxArea>()!.Enabled);
        Assert.False(again.Transform.GetChild(0).SceneObject.Get<ParticleEffect>()!.IsPlaying);
        Assert.True(again.Transform.Position.X > -5);
    }
}
