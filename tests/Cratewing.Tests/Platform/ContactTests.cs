/*
 * Checks when contacts begin and end, who hears about them, and how bodies move their objects.
 * Most tests start from Approach, which sets a moving circle and a resting box one unit apart,
 * each with a Probe that logs callbacks as text such as "begin:target". A test then lets the mover
 * fly, or stops it and places it by hand, runs some frames and counts log entries by prefix. The
 * later tests build their own scenes for shared bodies, callbacks that destroy and spawn, gravity
 * and objects out of play.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public class ContactTests
{
    private sealed record Pair(Scenario Scenario, SceneObject Mover, SceneObject Target, Probe MoverProbe, Probe TargetProbe);

    /// <summary>A body with a circle flying right at 5 units/s towards a trigger box 1 unit away.</summary>
    private static Pair Approach(bool targetIsTrigger = true, bool moverHasBody = true, bool moverIsTrigger = false)
    {
        // Filled in by the build callback, which has to run before the probes are fetched below.
        SceneObject mover = null!, target = null!;
        // At 5 units/s the mover covers 0.1 in a frame. Radius and half box are both 0.25, so the
        // contact lasts from x = -0.5 to 0.5, about 0.1 s to 0.3 s after the start.
        var s = Scenario.Build(scene =>
        {
            mover = scene.Create("mover");
            mover.Transform.Position = new Vector3(-1, 0, 0);
            if (moverHasBody)
                mover.Add(new Body { Kind = BodyKind.Kinematic, Velocity = new Vector2(5, 0) });
            mover.Add(new CircleArea { Radius = 0.25f, IsTrigger = moverIsTrigger });
            mover.Add(new Probe());
            target = scene.Create("target");
            // The target has no body, so a contact in this scene depends on the mover bringing
            // one.
            target.Add(new BoxArea { Size = new Vector2(0.5f, 0.5f), IsTrigger = targetIsTrigger });
            target.Add(new Probe());
        }, frameTime: 0.02f);
        return new Pair(s, mover, target, mover.Get<Probe>()!, target.Get<Probe>()!);
    }

    private static int Contacts(Probe probe, string prefix) => probe.Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void Begin_and_end_reach_both_sides_once()
    {
        var p = Approach();

        p.Scenario.Until(() => Contacts(p.TargetProbe, "begin") == 1, 100, "contact begin");
        Assert.Contains("begin:target", p.MoverProbe.Calls);
        Assert.Contains("begin:mover", p.TargetProbe.Calls);

        // Another second carries the mover 5 units on, well clear of the box, so the end must have
        // come and no second begin may follow.
        p.Scenario.Seconds(1);
        Assert.Equal(1, Contacts(p.TargetProbe, "begin"));
        Assert.Equal(["end:mover"], p.TargetProbe.Calls.Where(c => c.StartsWith("end", StringComparison.Ordinal)));
        Assert.Equal(1, Contacts(p.MoverProbe, "end"));
    }

    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, true)]
    public void A_contact_needs_a_trigger_and_a_body(bool targetIsTrigger, bool moverHasBody, bool moverIsTrigger, bool expected)
    {
        var p = Approach(targetIsTrigger, moverHasBody, moverIsTrigger);
        // Without a body nothing moves the mover, so it is put on the target by hand; otherwise
        // distance alone would explain the missing contact.
        if (!moverHasBody)
            p.Mover.Transform.Position = Vector3.Zero;

        p.Scenario.Seconds(0.3f);

        Assert.Equal(expected, Contacts(p.TargetProbe, "begin") == 1);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Removing_one_side_ends_the_contact(string how)
    {
        var p = Approach();
        // Stopped and parked on the target, the mover would stay in contact for good, so any end
        // must come from the removal.
        p.Mover.Get<Body>()!.Velocity = Vector2.Zero;
        p.Mover.Transform.Position = Vector3.Zero;
        p.Scenario.Frames(2);
        // Makes sure there is a contact to end before one side is taken away.
        Assert.Equal(1, p.Scenario.Scene.Physics.ContactCount);

        switch (how)
        {
            case "disable": p.Target.Get<BoxArea>()!.Enabled = false; break;
            case "deactivate": p.Target.SetActive(false); break;
            default: p.Target.Destroy(); break;
        }
        p.Scenario.Frames(2);

        Assert.Equal(0, p.Scenario.Scene.Physics.ContactCount);
        // The side that remains hears exactly one end, and can still read the other's name even
        // when that object was destroyed.
        Assert.Equal(["end:target"], p.MoverProbe.Calls.Where(c => c.StartsWith("end", StringComparison.Ordinal)));
        // An inactive or destroyed object hears nothing; a disabled area's object still does.
        Assert.Equal(how == "disable" ? 1 : 0, Contacts(p.TargetProbe, "end"));
    }

    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0, -0.5f)]
    [InlineData(0, 0.5f)]
    public void Areas_that_only_touch_are_in_contact(float x, float y)
    {
        var p = Approach();
        p.Mover.Get<Body>()!.Velocity = Vector2.Zero;
        // The centres are 0.5 apart, which is radius 0.25 plus half box 0.25, so the gap is
        // exactly zero. These values have exact binary forms, so rounding does not blur the edge.
        p.Mover.Transform.Position = new Vector3(x, y, 0);

        p.Scenario.Frames(2);

        Assert.Equal(1, Contacts(p.MoverProbe, "begin"));
    }

    [Fact]
    public void An_object_destroyed_by_its_first_contact_hears_no_other_in_that_step()
    {
        var p = Approach();
        p.Mover.Get<Body>()!.Velocity = Vector2.Zero;
        p.Mover.Transform.Position = Vector3.Zero;
        // Lies on the same spot as the target, so the mover meets two areas in one step and is
        // destroyed while the other contact is still to be told.
        var second = p.Scenario.Scene.Create("second");
        second.Add(new BoxArea { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
        p.Mover.Add(new DestroyOnContact(() => { }));

        p.Scenario.Frames(2);

        Assert.Single(p.MoverProbe.Calls, c => c.StartsWith("begin", StringComparison.Ordinal));
    }

    [Fact]
    public void The_areas_of_one_body_never_touch_each_other()
    {
        Probe plane = null!;
        var s = Scenario.Build(scene =>
        {
            var body = scene.Create("plane");
            body.Add(new Body { Kind = BodyKind.Kinematic });
            body.Add(new BoxArea { Size = Vector2.One, IsTrigger = true });
            plane = body.Add(new Probe());
            // The shield has no body of its own and belongs to the plane's through its parent.
            // Both areas are triggers and overlap at the same centre, so the shared body is the
            // one thing that keeps them from touching.
            var shield = scene.Create("shield", body.Transform);
            shield.Add(new CircleArea { Radius = 1, IsTrigger = true });
            shield.Add(new Probe());
        });

        s.Frames(3);

        Assert.Equal(0, s.Scene.Physics.ContactCount);
        Assert.DoesNotContain(plane.Calls, c => c.StartsWith("begin", StringComparison.Ordinal));
    }

    [Fact]
    public void Reenabling_an_area_begins_the_contact_again()
    {
        var p = Approach();
        p.Mover.Get<Body>()!.Velocity = Vector2.Zero;
        p.Mover.Transform.Position = Vector3.Zero;
        var area = p.Target.Get<BoxArea>()!;
        p.Scenario.Frames(2);

        area.Enabled = false;
        p.Scenario.Frames(2);
        area.Enabled = true;
        p.Scenario.Frames(2);

        // One begin before the area was switched off and one after it came back, with the single
        // end between them.
        Assert.Equal(2, Contacts(p.MoverProbe, "begin"));
        Assert.Equal(1, Contacts(p.MoverProbe, "end"));
    }

    [Fact]
    public void Callbacks_that_destroy_and_spawn_do_not_disturb_the_contact_pass()
    {
        SceneObject mover = null!;
        var hits = 0;
        var s = Scenario.Build(scene =>
        {
            mover = scene.Create("bullet");
            mover.Add(new Body { Kind = BodyKind.Kinematic });
            mover.Add(new CircleArea { Radius = 0.2f, IsTrigger = true });
            // The boxes are solid and have no body, so they cannot touch one another, and each of
            // the five hits comes from the bullet.
            for (var i = 0; i < 5; i++)
            {
                var box = scene.Create("box" + i);
                box.Add(new BoxArea { Size = Vector2.One });
                box.Add(new DestroyOnContact(() => hits++));
            }
        });

        s.Frames(2);

        Assert.Equal(5, hits);
        // The bullet outlives its callbacks, no box is left, and each box has spawned one debris
        // object, which has no area and so starts no contact.
        Assert.Equal(["bullet", "debris", "debris", "debris", "debris", "debris"], s.Scene.Roots.Select(r => r.Name));
    }

    private sealed class DestroyOnContact(Action hit) : Behaviour
    {
        /// <summary>
        /// Destroys its own object in the middle of the contact pass and then spawns another, which
        /// relies on Scene still being reachable after Destroy.
        /// </summary>
        public override void OnContactBegin(SceneObject other)
        {
            hit();
            SceneObject.Destroy();
            Scene!.Create("debris");
        }
    }

    [Fact]
    public void Dynamic_bodies_fall_with_their_gravity_scale()
    {
        Body heavy = null!, light = null!, floating = null!;
        var s = Scenario.Build(scene =>
        {
            heavy = scene.Create("heavy").Add(new Body());
            light = scene.Create("light").Add(new Body { GravityScale = 0.5f });
            floating = scene.Create("floating").Add(new Body { Kind = BodyKind.Kinematic, Velocity = new Vector2(1, 0) });
        }, frameTime: 0.02f);

        // Fifty frames of 0.02 s make one second, so the speeds below equal the gravity acting on
        // each body.
        s.Frames(50);

        Assert.Equal(-9.81f, heavy.Velocity.Y, 3);
        Assert.Equal(-4.905f, light.Velocity.Y, 3);
        // The exact fall is 4.905. Stepping gives about 5.00 if speed is updated before position
        // and 4.81 if after, and the range admits either.
        Assert.InRange(heavy.Transform.Position.Y, -5.1f, -4.8f);
        // A kinematic body keeps its velocity and ignores gravity: one unit along x and none down.
        Assert.Equal(new Vector3(1, 0, 0), floating.Transform.Position, new Vector3Tolerance(1e-4f));
    }

    [Fact]
    public void A_body_moves_its_object_only_while_it_is_in_play()
    {
        SceneObject resting = null!, dying = null!;
        var where = Vector3.Zero;
        var s = Scenario.Build(scene =>
        {
            resting = scene.Create("queued");
            resting.Add(new Body { Kind = BodyKind.Kinematic, Velocity = new Vector2(1, 0) });
            resting.SetActive(false);
            dying = scene.Create("dying");
            dying.Add(new Body { Kind = BodyKind.Kinematic, Velocity = new Vector2(1, 0) });
            dying.Add(new Probe
            {
                // Asked for in its step: the teardown sees it where it was when it was hit.
                EveryStep = p => p.SceneObject.Destroy(),
                WhenDestroyed = p => where = p.Transform.Position,
            });
        }, frameTime: 0.02f);

        s.Frames(10);

        // Had it been in play, ten frames at 1 unit/s would have moved it by 0.2.
        Assert.Equal(Vector3.Zero, resting.Transform.Position);
        // The destroy is asked for during the step, and the body must not move the object after
        // that; one more move would show as 0.02.
        Assert.Equal(Vector3.Zero, where);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code,
        /// which a constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
