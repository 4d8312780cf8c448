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
            hidden.SetActive(false);
            parentless = hidden.Add(new Probe());
            child = scene.Create("child", hidden.Transform).Add(new Probe());
        });

        s.Frames(3);
        Assert.Empty(parentless.Calls);
        Assert.Empty(child.Calls);

        hidden.SetActive(true);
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
                if (spawned.Count == 0)
                    spawned.Add(p.Scene!.Create("spawned").Add(new Probe()));
            },
        }));

        s.Frames(1);
        Assert.Equal(["create"], spawned[0].Calls);
        s.Frames(1);
        Assert.Equal("first", spawned[0].Calls[1]);
    }

    [Fact]
    public void A_fault_in_a_behaviour_is_logged_when_the_game_plays_on()
    {
        var s = Scenario.Build(scene => scene.Create("bad").Add(new Probe { EveryFrame = _ => throw new InvalidOperationException("boom") }));
        s.Engine.RethrowFaults = false;

        s.Frames(2);

        Assert.Equal(2, s.Log.Lines.Count(l => l.Contains("boom")));
    }

    [Fact]
    public void A_fault_in_a_behaviour_is_rethrown_for_tests()
    {
        var s = Scenario.Build(scene => scene.Create("bad").Add(new Probe { EveryFrame = _ => throw new InvalidOperationException("boom") }));

        var fault = Assert.Throws<BehaviourFaultException>(() => s.Frames(1));
        Assert.Contains("bad", fault.Message);
    }

    [Fact]
    public void Positions_set_on_creation_hold_for_copies()
    {
        var template = new SceneObject("t");
        var probe = template.Add(new Probe { WhenCreated = p => p.Transform.LocalScale = new Vector3(2) });
        SceneObject copy = null!;
        _ = Scenario.Build(scene => copy = scene.Instantiate(template, new Vector3(1, 2, 0)));

        Assert.Equal(new Vector3(2), copy.Transform.LocalScale);
        Assert.Empty(probe.Calls);
    }
}
