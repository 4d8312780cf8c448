/*
 * Drives scene objects through the ways of entering and leaving play and compares the callbacks a
 * Probe recorded with the exact sequence expected. Switches holds enable, disable and destroy;
 * Calls holds others such as create and first. Open builds a starting stage that many of the tests
 * share, and they act on it from outside a frame, from a Probe's frame callback, or from within a
 * teardown callback. The last two tests make a flush that cannot finish and check both ways of
 * reporting it.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>OnEnable, OnDisable and OnDestroy: every way an object comes into or leaves play.</summary>
public class TeardownTests
{
    public sealed class Stage
    {
        public required Scenario Scenario;
        public required SceneObject Parent;
        public required SceneObject Shelf;
        public required Probe Child;
    }

    // A parent with a child, and an inactive shelf to move things under.
    private static Stage Open()
    {
        SceneObject parent = null!, shelf = null!;
        Probe child = null!;
        var s = Scenario.Build(scene =>
        {
            parent = scene.Create("parent");
            child = scene.Create("child", parent.Transform).Add(new Probe());
            shelf = scene.Create("shelf");
            shelf.SetActive(false);
        });
        // Runs one frame so the child is in play and has already heard "enable" before a test acts
        // on it.
        s.Frames(1);
        return new Stage { Scenario = s, Parent = parent, Shelf = shelf, Child = child };
    }

    /// <summary>
    /// Each row gives a name for the failure message, the change, and the whole sequence including
    /// the "enable" from Open. A child that is already inactive has had its "disable", so switching
    /// it off, destroying it or unloading its scene then adds no second one.
    /// </summary>
    public static TheoryData<string, Action<Stage>, string[]> Ways => new()
    {
        { "switched off", s => s.Child.SceneObject.SetActive(false), ["enable", "disable"] },
        { "switched off and on", s => { s.Child.SceneObject.SetActive(false); s.Child.SceneObject.SetActive(true); }, ["enable", "disable", "enable"] },
        { "parent switched off", s => s.Parent.SetActive(false), ["enable", "disable"] },
        { "parent switched off and on", s => { s.Parent.SetActive(false); s.Parent.SetActive(true); }, ["enable", "disable", "enable"] },
        { "switched off under an inactive parent", s => { s.Parent.SetActive(false); s.Child.SceneObject.SetActive(false); }, ["enable", "disable"] },
        { "moved under an inactive parent", s => s.Child.Transform.SetParent(s.Shelf.Transform), ["enable", "disable"] },
        { "moved under an inactive parent and back", s => { s.Child.Transform.SetParent(s.Shelf.Transform); s.Child.Transform.SetParent(s.Parent.Transform); }, ["enable", "disable", "enable"] },
        { "destroyed", s => s.Child.SceneObject.Destroy(), ["enable", "disable", "destroy"] },
        { "destroyed with its parent", s => s.Parent.Destroy(), ["enable", "disable", "destroy"] },
        { "destroyed while inactive", s => { s.Child.SceneObject.SetActive(false); s.Child.SceneObject.Destroy(); }, ["enable", "disable", "destroy"] },
        { "destroyed after a delay", s => { s.Child.SceneObject.Destroy(0.5f); s.Scenario.Seconds(1); }, ["enable", "disable", "destroy"] },
        { "its scene unloading", s => s.Scenario.Engine.LoadScene(1), ["enable", "disable", "destroy"] },
        { "its scene unloading while inactive", s => { s.Parent.SetActive(false); s.Scenario.Engine.LoadScene(1); }, ["enable", "disable", "destroy"] },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_enable_is_matched_by_one_disable_and_a_created_object_hears_its_destruction(string way, Action<Stage> act, string[] expected)
    {
        var stage = Open();
        // Scene 1 must be registered before act runs, because the unloading rows load it.
        stage.Scenario.Registry.Register(1, scene => scene.Create("next"));

        act(stage);
        stage.Scenario.Frames(2);

        Assert.True(expected.SequenceEqual(stage.Child.Switches), $"{way}: {string.Join(", ", stage.Child.Switches)}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_same_changes_made_inside_a_frame_are_heard_at_its_next_flush(bool destroy)
    {
        var stage = Open();
        // Keeps the probe idle until the test asks, and is cleared on use so that the change is
        // made once.
        var go = false;
        stage.Parent.Add(new Probe
        {
            EveryFrame = _ =>
            {
                if (!go)
                    return;
                go = false;
                if (destroy)
                    stage.Child.SceneObject.Destroy();
                else
                    stage.Child.SceneObject.SetActive(false);
            },
        });

        go = true;
        stage.Scenario.Frames(1);

        // One frame is enough: the change made in the callback is flushed before Frames(1)
        // returns.
        Assert.Equal(destroy ? ["enable", "disable", "destroy"] : ["enable", "disable"], stage.Child.Switches);
    }

    [Fact]
    public void An_object_that_never_came_into_play_hears_nothing_when_destroyed_or_unloaded()
    {
        Probe never = null!, unloaded = null!;
        var s = Scenario.Build(scene =>
        {
            var hidden = scene.Create("hidden");
            // The parent is switched off before its children are added, so neither child is active
            // at any point.
            hidden.SetActive(false);
            never = scene.Create("never", hidden.Transform).Add(new Probe());
            unloaded = scene.Create("unloaded", hidden.Transform).Add(new Probe());
        });
        s.Registry.Register(1, scene => scene.Create("next"));

        never.SceneObject.Destroy();
        s.Engine.LoadScene(1);

        // Without an "enable" there is nothing to match, so neither "disable" nor "destroy" is
        // recorded, whether the object was destroyed by itself or went with its scene.
        Assert.Empty(never.Switches);
        Assert.Empty(unloaded.Switches);
        Assert.Empty(never.Calls);
    }

    [Fact]
    public void An_object_destroyed_and_switched_on_in_one_frame_never_comes_into_play()
    {
        Probe late = null!;
        var s = Scenario.Build(scene =>
        {
            var hidden = scene.Create("hidden");
            hidden.SetActive(false);
            late = hidden.Add(new Probe());
            var done = false;
            scene.Create("pool").Add(new Probe
            {
                EveryFrame = _ =>
                {
                    if (done)
                        return;
                    done = true;
                    hidden.Destroy();
                    // Switching on after Destroy in the same callback must not win: the object is
                    // already on its way out, so no create or enable reaches it.
                    hidden.SetActive(true);
                },
            });
        });

        s.Frames(2);

        Assert.Empty(late.Calls);
        Assert.Empty(late.Switches);
    }

    [Fact]
    public void An_object_that_switches_itself_off_on_creation_hears_no_enable_until_switched_on()
    {
        Probe second = null!;
        var s = Scenario.Build(scene =>
        {
            var queued = scene.Create("queued");
            // This probe's creation callback switches off the object it shares with the second
            // probe, before the second has heard its "enable".
            queued.Add(new Probe { WhenCreated = p => p.SceneObject.SetActive(false) });
            second = queued.Add(new Probe());
        });
        Assert.Empty(second.Switches);

        second.SceneObject.SetActive(true);
        s.Frames(1);

        Assert.Equal(["enable"], second.Switches);
    }

    [Fact]
    public void Teardown_sees_the_object_in_place_and_what_it_asks_for_applies_in_the_same_flush()
    {
        var stage = Open();
        var sibling = stage.Scenario.Scene.Create("sibling", stage.Parent.Transform).Add(new Probe());
        stage.Child.Transform.LocalPosition = new Vector3(2, 0, 0);
        stage.Parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        Vector3 seenAt = default;
        Transform? seenParent = null;
        Probe puff = null!;
        // Runs inside the flush of the child's own destruction and asks for two more things, a
        // destruction and a new object.
        stage.Child.WhenDestroyed = p =>
        {
            seenAt = p.Transform.Position;
            seenParent = p.Transform.Parent;
            sibling.SceneObject.Destroy();
            puff = p.Scene!.Create("puff").Add(new Probe());
        };

        stage.Child.SceneObject.Destroy();

        // Parent at x = 10 plus local x = 2 gives 12, so the child was still attached when its
        // callback ran.
        Assert.Equal(new Vector3(12, 0, 0), seenAt);
        Assert.Same(stage.Parent.Transform, seenParent);
        Assert.Equal(["enable", "disable", "destroy"], sibling.Switches);
        Assert.True(sibling.SceneObject.IsDestroyed);
        // The new object was created in that same flush, with no frame run yet; its first-frame
        // call has to wait for the next frame.
        Assert.Equal(["create"], puff.Calls);
        stage.Scenario.Frames(1);
        Assert.Equal("first", puff.Calls[1]);
    }

    [Fact]
    public void Objects_made_while_a_scene_unloads_end_with_it_unheard()
    {
        var stage = Open();
        Probe made = null!;
        stage.Child.WhenDestroyed = p => made = p.Scene!.Create("late").Add(new Probe());
        stage.Scenario.Registry.Register(1, scene => scene.Create("next"));

        stage.Scenario.Engine.LoadScene(1);

        // The callback got an object back, but that object hears no creation and is already
        // destroyed when LoadScene returns.
        Assert.Empty(made.Calls);
        Assert.Empty(made.Switches);
        Assert.True(made.SceneObject.IsDestroyed);
        Assert.Equal(1, stage.Scenario.Engine.ActiveSceneNumber);
    }

    // Each copy, as it goes, leaves another copy that is destroyed too: the flush never settles.
    private static (Scenario Scenario, SceneObject First) EndlessChain(bool rethrow)
    {
        var template = new SceneObject("again");
        // A copy carries the handler with it, so destroying one makes and destroys the next, and
        // only the engine can break the chain.
        template.Add(new Probe { WhenDestroyed = p => p.Scene!.Instantiate(template, Vector3.Zero).Destroy() });
        var s = Scenario.Build(scene => scene.Create("empty"));
        // Decides whether the fault is thrown to the caller or logged; set before the chain
        // starts, which happens when the caller destroys First.
        s.Engine.RethrowFaults = rethrow;
        return (s, s.Scene.Instantiate(template, Vector3.Zero));
    }

    [Fact]
    public void A_flush_that_never_settles_is_a_clear_error_in_tests()
    {
        var (_, first) = EndlessChain(rethrow: true);

        var fault = Assert.Throws<InvalidOperationException>(() => first.Destroy());
        Assert.Contains("keeps asking for more", fault.Message);
    }

    [Fact]
    public void A_flush_that_never_settles_is_logged_and_the_game_plays_on()
    {
        var (s, first) = EndlessChain(rethrow: false);

        first.Destroy();
        s.Frames(1);

        Assert.Contains(s.Log.Lines, l => l.Contains("keeps asking for more"));
        Assert.Equal(1, s.Time.FrameCount);
    }
}
