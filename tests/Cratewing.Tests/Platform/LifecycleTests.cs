/*
 * Checks when a behaviour is created, started, stepped and stopped as its object is added,
 * switched, moved or destroyed, both between frames and in the middle of one. Most tests attach a
 * Probe, which records its callbacks in Calls and can run a given action inside one of them, then
 * advance a Scenario and compare the record. The rule underneath is that creation happens as soon
 * as an object is active in the scene, while the first frame callback waits for a frame and
 * precedes any step or frame callback. ActOnTheNext sets up the cases where one object changes
 * another during the walk.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public class LifecycleTests
{
    [Fact]
    public void Creation_comes_before_first_frame_which_comes_before_the_first_update()
    {
        Probe probe = null!;
        var s = Scenario.Build(scene => probe = scene.Create("a").Add(new Probe()));

        // Creation has already happened while the scene was built, before any frame has run.
        Assert.Equal(["create"], probe.Calls);
        s.Frames(1);
        Assert.Equal("create", probe.Calls[0]);
        Assert.Equal("first", probe.Calls[1]);
        Assert.True(probe.Calls.IndexOf("first") < probe.Calls.IndexOf("step"));
        Assert.True(probe.Calls.IndexOf("step") < probe.Calls.IndexOf("frame"));
    }

    [Fact]
    public void Inactive_objects_get_no_callbacks_until_activated()
    {
        Probe parentless = null!, child = null!;
        SceneObject hidden = null!;
        var s = Scenario.Build(scene =>
        {
            hidden = scene.Create("hidden");
            // Switched off before the probes are added; on an active object they would be created
            // at once.
            hidden.SetActive(false);
            parentless = hidden.Add(new Probe());
            child = scene.Create("child", hidden.Transform).Add(new Probe());
        });

        s.Frames(3);
        Assert.Empty(parentless.Calls);
        Assert.Empty(child.Calls);

        hidden.SetActive(true);
        // Creation follows directly from SetActive, for the object and for its child, without a
        // frame in between. Only the first frame callback has to wait.
        Assert.Equal(["create"], parentless.Calls);
        Assert.Equal(["create"], child.Calls);
        s.Frames(1);
        Assert.Equal("first", parentless.Calls[1]);
        Assert.Equal("first", child.Calls[1]);
        Assert.Contains("frame", child.Calls);

        hidden.SetActive(false);
        var before = child.Calls.Count;
        s.Frames(2);
        Assert.Equal(before, child.Calls.Count);
    }

    /// <summary>A scene of two probes, the first acting on the second's object once, in its physics step or its frame.</summary>
    private static (Scenario Scenario, Probe Second) ActOnTheNext(string during, bool hidden, Action<SceneObject> act)
    {
        Probe second = null!;
        // Limits the action to a single call, since the step and frame callbacks repeat.
        var done = false;
        void Once(Probe _)
        {
            if (done)
                return;
            done = true;
            act(second.SceneObject);
        }
        // The acting object is created before its target, so the target's turn in the same walk is
        // still to come. The frame time of 0.02 seconds gives one physics step per frame, which
        // the exact call lists of the destruction test depend on.
        var s = Scenario.Build(scene =>
        {
            scene.Create("first").Add(during == "step" ? new Probe { EveryStep = Once } : new Probe { EveryFrame = Once });
            var next = scene.Create("second");
            // Set before the probe is added, so a hidden target has not even been created when the
            // action switches it on.
            next.SetActive(!hidden);
            second = next.Add(new Probe());
        }, frameTime: 0.02f);
        return (s, second);
    }

    [Theory]
    [InlineData("step")]
    [InlineData("frame")]
    public void An_object_switched_on_during_the_walk_of_steps_or_frames_starts_with_its_first_frame(string during)
    {
        var (s, second) = ActOnTheNext(during, hidden: true, obj => obj.SetActive(true));

        s.Frames(3);

        // The target joins in the middle of a walk, and must not receive that walk's step or frame
        // call ahead of its own first frame.
        Assert.Equal(["create", "first"], second.Calls.Take(2));
    }

    [Theory]
    [InlineData("step")]
    [InlineData("frame")]
    public void An_object_destroyed_during_the_walk_of_steps_or_frames_gets_no_more_of_it(string during)
    {
        var (s, second) = ActOnTheNext(during, hidden: false, obj => obj.Destroy());
        s.Frames(1);
        Assert.True(second.SceneObject.IsDestroyed);

        // The first frame runs the step before the frame, so a destruction asked for in the step leaves neither.
        Assert.Equal(during == "step" ? ["create", "first"] : ["create", "first", "step"], second.Calls);
    }

    [Fact]
    public void An_object_destroyed_by_another_first_frame_never_hears_its_own()
    {
        Probe second = null!;
        var s = Scenario.Build(scene =>
        {
            // Both objects are waiting for their first frame when this runs, so the second is
            // destroyed with its start already pending.
            scene.Create("first").Add(new Probe { WhenStarted = _ => second.SceneObject.Destroy() });
            second = scene.Create("second").Add(new Probe());
        });

        s.Frames(2);

        Assert.Equal(["create"], second.Calls);
    }

    [Fact]
    public void Behaviours_added_during_play_are_created_at_once_and_start_next_frame()
    {
        Probe late = null!;
        SceneObject host = null!;
        var s = Scenario.Build(scene => host = scene.Create("host"));
        s.Frames(1);

        host.Add(new Probe { EveryFrame = p => { } });
        late = host.Get<Probe>()!;
        Assert.Equal(["create"], late.Calls);
        s.Frames(1);
        // Being added between frames does not let the probe skip ahead: its first frame still
        // comes before its first step.
        Assert.Equal(["create", "first", "step"], late.Calls.Take(3));
    }

    [Fact]
    public void Objects_created_inside_a_frame_callback_start_on_the_next_frame()
    {
        var spawned = new List<Probe>();
        var s = Scenario.Build(scene => scene.Create("spawner").Add(new Probe
        {
            EveryFrame = p =>
            {
                // Spawns only once, so the later frame shows the start of this one object.
                if (spawned.Count == 0)
                    spawned.Add(p.Scene!.Create("spawned").Add(new Probe()));
            },
        }));

        s.Frames(1);
        // The frame that created the object ends without starting it.
        Assert.Equal(["create"], spawned[0].Calls);
        s.Frames(1);
        Assert.Equal("first", spawned[0].Calls[1]);
    }

    [Fact]
    public void A_fault_in_a_behaviour_is_logged_when_the_game_plays_on()
    {
        var s = Scenario.Build(scene => scene.Create("bad").Add(new Probe { EveryFrame = _ => throw new InvalidOperationException("boom") }));
        // With rethrowing off, a fault goes to the log and the game continues.
        s.Engine.RethrowFaults = false;

        s.Frames(2);

        // One line per frame: the behaviour is called again after it has thrown.
        Assert.Equal(2, s.Log.Lines.Count(l => l.Contains("boom")));
    }

    [Fact]
    public void A_fault_in_a_behaviour_is_rethrown_for_tests()
    {
        var s = Scenario.Build(scene => scene.Create("bad").Add(new Probe { EveryFrame = _ => throw new InvalidOperationException("boom") }));

        // Here RethrowFaults is left as the Scenario sets it, and the fault comes out of the call
        // that runs the frame, with a message that includes the object's name.
        var fault = Assert.Throws<BehaviourFaultException>(() => s.Frames(1));
        Assert.Contains("bad", fault.Message);
    }

    [Fact]
    public void Positions_set_on_creation_hold_for_copies()
    {
        var template = new SceneObject("t");
        // The action is carried over to the copy and runs when the copy is created. The template
        // belongs to no scene, so its own probe hears nothing.
        var probe = template.Add(new Probe { WhenCreated = p => p.Transform.LocalScale = new Vector3(2) });
        SceneObject copy = null!;
        _ = Scenario.Build(scene => copy = scene.Instantiate(template, new Vector3(1, 2, 0)));

        Assert.Equal(new Vector3(2), copy.Transform.LocalScale);
        Assert.Empty(probe.Calls);
    }

    /// <summary>
    /// The columns are the old parent, the new parent, whether the move happens inside a frame
    /// callback, and whether the object should run afterwards. "root" means no parent at all. The
    /// last row moves between two hidden parents, where the object must never start.
    /// </summary>
    [Theory]
    [InlineData("hidden", "shown", false, true)]
    [InlineData("hidden", "root", false, true)]
    [InlineData("shown", "hidden", false, false)]
    [InlineData("root", "hidden", false, false)]
    [InlineData("hidden", "shown", true, true)]
    [InlineData("shown", "hidden", true, false)]
    [InlineData("hidden", "hidden2", false, false)]
    public void Moving_between_inactive_and_active_parents_starts_or_stops_the_object(string from, string to, bool duringFrame, bool runsAfter)
    {
        var parents = new Dictionary<string, SceneObject>();
        Probe mover = null!;
        Transform? Target() => to == "root" ? null : parents[to].Transform;
        var move = false;
        var s = Scenario.Build(scene =>
        {
            foreach (var name in new[] { "shown", "hidden", "hidden2" })
                parents[name] = scene.Create(name);
            parents["hidden"].SetActive(false);
            parents["hidden2"].SetActive(false);
            mover = scene.Create("mover", from == "root" ? null : parents[from].Transform).Add(new Probe());
            // A separate object performs the move, because the mover gets no frame callbacks while
            // it is hidden.
            scene.Create("mover's host").Add(new Probe
            {
                EveryFrame = _ =>
                {
                    if (move)
                        mover.Transform.SetParent(Target());
                    move = false;
                },
            });
        });
        s.Frames(2);
        // Started before the move, even on a hidden mover, so the end of the test can check that
        // no routine is left running on an inactive object.
        var routine = mover.StartRoutine(Forever());

        if (duringFrame)
        {
            move = true;
            s.Frames(1);
        }
        else
        {
            mover.Transform.SetParent(Target());
        }
        // Counted after the move, so only the two frames that follow decide whether the object is
        // running.
        var frames = mover.Count("frame");
        s.Frames(2);

        Assert.Equal(runsAfter, mover.SceneObject.ActiveInHierarchy);
        // An object that ends up running was created exactly once. One that ends up hidden was
        // created only if it began under an active parent, so moving from "hidden" to "hidden2"
        // gives 0.
        Assert.Equal(runsAfter ? 1 : from == "hidden" ? 0 : 1, mover.Count("create"));
        Assert.Equal(runsAfter, mover.Count("frame") > frames);
        if (!runsAfter)
            Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Switching_on_a_child_of_an_inactive_parent_keeps_it_out_of_play()
    {
        Probe child = null!;
        SceneObject parent = null!;
        var s = Scenario.Build(scene =>
        {
            parent = scene.Create("parent");
            parent.SetActive(false);
            child = scene.Create("child", parent.Transform).Add(new Probe());
            child.SceneObject.SetActive(false);
        });

        child.SceneObject.SetActive(true);
        s.Frames(2);

        // The child's own switch is on, but its parent's is not, so not even creation takes place.
        Assert.Empty(child.Calls);
    }

    [Theory]
    [InlineData("switched on")]
    [InlineData("parent switched on")]
    [InlineData("moved under a shown parent")]
    [InlineData("switched on by a later first frame")]
    public void Behaviours_that_waited_switched_off_for_frames_start_in_the_order_they_joined(string how)
    {
        // Waiting behaviours found switched off are not looked at again until something is switched on,
        // so this checks that each way of coming into play is noticed, behind a later behaviour that started meanwhile.
        var started = new List<string>();
        SceneObject hidden = null!, shown = null!, a = null!, b = null!;
        Probe Logged() => new() { WhenStarted = p => started.Add(p.SceneObject.Name) };
        var s = Scenario.Build(scene =>
        {
            hidden = scene.Create("hidden");
            hidden.SetActive(false);
            shown = scene.Create("shown");
            var inHidden = how is "parent switched on" or "moved under a shown parent";
            a = scene.Create("a", inHidden ? hidden.Transform : null);
            b = scene.Create("b", inHidden ? hidden.Transform : null);
            foreach (var waiting in new[] { a, b })
            {
                // Under the hidden parent the objects are themselves switched on, so the parent
                // alone keeps them out of play. Otherwise they are switched off directly.
                waiting.SetActive(inHidden);
                _ = waiting.Add(Logged());
            }
        });
        s.Frames(3);
        // Joins after a and b but starts before them, so when they do come into play they stand
        // behind a behaviour that has already started.
        _ = s.Scene.Create("late").Add(Logged());
        s.Frames(1);

        switch (how)
        {
            case "switched on":
                // Switched on in the opposite order to joining, so the expected a before b cannot
                // come from the order of these calls. The move under a shown parent does the same.
                b.SetActive(true);
                a.SetActive(true);
                break;
            case "parent switched on":
                hidden.SetActive(true);
                break;
            case "moved under a shown parent":
                b.Transform.SetParent(shown.Transform);
                a.Transform.SetParent(shown.Transform);
                break;
            default:
                // Switches the objects on from inside a first frame callback, while starts are
                // being handed out. It adds its own name because it does not use Logged.
                _ = s.Scene.Create("switcher").Add(new Probe
                {
                    WhenStarted = p =>
                    {
                        started.Add(p.SceneObject.Name);
                        b.SetActive(true);
                        a.SetActive(true);
                    },
                });
                break;
        }
        s.Frames(2);

        string[] expected = how == "switched on by a later first frame" ? ["late", "switcher", "a", "b"] : ["late", "a", "b"];
        Assert.Equal(expected, started);
    }

    /// <summary>
    /// Never finishes by itself, so a routine that is no longer running must have been stopped by
    /// the move.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true)
            yield return Wait.NextFrame;
    }
}
