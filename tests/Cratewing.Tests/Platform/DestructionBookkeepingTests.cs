using System.Numerics;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>
/// A flush looks over the delayed destructions only when one may be due, and sweeps destroyed behaviours
/// only from the lists that may hold one; these check that nothing due is missed and nothing gone is kept.
/// </summary>
public class DestructionBookkeepingTests
{
    [Fact]
    public void Delayed_destructions_go_in_the_frame_they_fall_due_in_the_same_order_whatever_order_they_were_asked_in()
    {
        var gone = new List<string>();
        var asked = new (string Name, float Delay)[] { ("a", 0.1875f), ("b", 0.0625f), ("c", 0.125f), ("d", 0.0625f), ("e", 0.3125f), ("f", 0.125f) };
        var objects = new List<SceneObject>();
        SceneObject early = null!;
        var s = Scenario.Build(scene =>
        {
            foreach (var (name, _) in asked)
                objects.Add(scene.Create(name).Add(new Probe { WhenDestroyed = p => gone.Add($"{p.Scene!.Engine.Time.FrameCount}:{p.SceneObject.Name}") }).SceneObject);
            early = scene.Create("early");
        }, frameTime: 0.0625f);
        for (var i = 0; i < asked.Length; i++)
            objects[i].Destroy(asked[i].Delay);
        // The soonest of all, and gone at once: the others still fall due on time.
        early.Destroy(0.03125f);
        early.Destroy();

        s.Frames(6);

        // Those due in one flush go from the last asked to the first.
        Assert.Equal(["1:d", "1:b", "2:f", "2:c", "3:a", "5:e"], gone);
    }

    [Fact]
    public void A_delay_asked_for_as_others_wait_can_fall_due_before_them()
    {
        var gone = new List<string>();
        SceneObject slow = null!, quick = null!;
        var s = Scenario.Build(scene =>
        {
            slow = scene.Create("slow").Add(new Probe { WhenDestroyed = p => gone.Add($"{p.Scene!.Engine.Time.FrameCount}:slow") }).SceneObject;
            quick = scene.Create("quick").Add(new Probe { WhenDestroyed = p => gone.Add($"{p.Scene!.Engine.Time.FrameCount}:quick") }).SceneObject;
        }, frameTime: 0.0625f);
        slow.Destroy(1);
        s.Frames(2);
        quick.Destroy(0.25f);

        s.Frames(20);

        Assert.Equal(["6:quick", "16:slow"], gone);
    }

    /// <summary>A copy from a queue with a stepping probe and a child that starts switched off.</summary>
    private static SceneObject ProbedShot()
    {
        var shot = new SceneObject("shot");
        shot.Add(new Probe());
        var glow = new SceneObject("glow");
        glow.Add(new Probe());
        glow.SetActive(false);
        glow.Transform.SetParent(shot.Transform);
        return shot;
    }

    [Fact]
    public void A_queued_copy_handed_out_again_is_stepped_once_a_step_and_started_once()
    {
        SceneObject stone = null!;
        Probe beat = null!;
        var s = Scenario.Build(scene =>
        {
            stone = scene.Create("stone");
            beat = scene.Create("beat").Add(new Probe());
        });
        var queue = s.Scene.QueueFor(ProbedShot());
        var first = queue.Take(Vector3.Zero);
        s.Frames(2);
        // Gone with its child never started, and with a plain object gone in the same flush.
        first.Destroy();
        stone.Destroy();
        s.Frames(2);

        var again = queue.Take(Vector3.Zero);
        Assert.Same(first, again);
        var probe = again.Get<Probe>()!;
        var glow = again.Transform.GetChild(0).SceneObject;
        var glowProbe = glow.Get<Probe>()!;
        probe.Calls.Clear();
        glowProbe.Calls.Clear();
        beat.Calls.Clear();
        glow.SetActive(true);
        s.Frames(3);

        var steps = beat.Count("step");
        Assert.True(steps > 0);
        Assert.Equal(steps, probe.Count("step"));
        Assert.Equal(3, probe.Count("frame"));
        Assert.Equal(1, probe.Count("first"));
        Assert.Equal(1, glowProbe.Count("first"));
        Assert.Equal(steps, glowProbe.Count("step"));
    }

    [Fact]
    public void A_behaviour_added_to_an_object_as_it_is_torn_down_is_never_walked_even_when_the_copy_flies_again()
    {
        var queue = (CopyQueue)null!;
        var s = Scenario.Build(_ => { });
        var template = new SceneObject("shot");
        template.Add(new Probe { WhenDestroyed = p => p.SceneObject.Add(new Probe()) });
        queue = s.Scene.QueueFor(template);
        var first = queue.Take(Vector3.Zero);
        s.Frames(1);
        first.Destroy();
        s.Frames(2);

        // It changed shape, so the queue makes a fresh copy; the late probe on the old one is never called.
        var late = first.Behaviours[^1] as Probe;
        var again = queue.Take(Vector3.Zero);
        s.Frames(2);

        Assert.NotSame(first, again);
        Assert.NotNull(late);
        Assert.DoesNotContain(late.Calls, c => c is "first" or "step" or "frame");
        Assert.Equal(1, again.Get<Probe>()!.Count("first"));
    }
}
