/*
 * Pins two things replays need from the host: FrameEnded fires once per frame, after a scene
 * change asked for in that frame, and a restored accumulator decides how many steps the next frame
 * runs.
 */
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Replay;

public class FrameEndedTests
{
    [Fact]
    public void Frame_ended_comes_after_the_frame_and_its_scene_change()
    {
        using var s = Scenario.Build(scene => scene.Create("leaving").Add(new LeaveAfterOneFrame()));
        s.Registry.Register(1, _ => { });
        var seen = new List<(long Frame, int Scene)>();
        s.Host.FrameEnded += () => seen.Add((s.Time.FrameCount, s.Engine.ActiveSceneNumber));

        s.Frames(3);

        Assert.Equal([(1L, 1), (2L, 1), (3L, 1)], seen);
    }

    [Fact]
    public void The_accumulator_a_replay_restores_decides_the_steps_of_the_next_frame()
    {
        using var s = Scenario.Build(scene => scene.Create("stepper").Add(new Probe()));
        var probe = s.Scene.Roots[0].Get<Probe>()!;
        s.Frames(1);
        var before = probe.Count("step");

        // 0.015 left over plus a frame of 0.01 makes 0.025, enough for one step of 0.02 with 0.005
        // remaining. Starting from zero, the same frame would run no step.
        s.Host.Accumulator = 0.015;
        s.Host.RunFrame(0.01f);

        Assert.Equal(1, probe.Count("step") - before);
        Assert.Equal(0.005, s.Host.Accumulator, 6);
    }

    private sealed class LeaveAfterOneFrame : Behaviour
    {
        public override void OnFrame() => Engine.LoadScene(1);
    }
}
