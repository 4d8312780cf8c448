using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public class FrameOrderTests
{
    private sealed class Recorder(List<string> log) : Behaviour
    {
        public override void OnFirstFrame()
        {
            log.Add("first");
            StartRoutine(Loop());
        }

        public override void OnPhysicsStep() => log.Add("step");

        public override void OnFrame() => log.Add("frame");

        public override void OnContactBegin(SceneObject other) => log.Add("contact");

        private IEnumerator<Wait> Loop()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                log.Add("routine");
                yield return Wait.EndOfFrame;
                log.Add("end-of-frame");
            }
        }
    }

    [Fact]
    public void One_frame_runs_steps_with_contacts_then_updates_then_routines_then_drawing_then_end_of_frame()
    {
        var log = new List<string>();
        var s = Scenario.Build(scene =>
        {
            var a = scene.Create("a");
            a.Add(new Body { Kind = BodyKind.Kinematic });
            a.Add(new CircleArea { IsTrigger = true });
            a.Add(new Recorder(log));
            scene.Create("b").Add(new CircleArea());
        }, frameTime: 0.04f);
        s.Host.Draw = _ => log.Add("draw");

        s.Frames(2);

        Assert.Equal(
            ["first", "step", "contact", "step", "frame", "draw",
             "step", "step", "frame", "routine", "draw", "end-of-frame"],
            log);
    }

    [Theory]
    [InlineData(30, 50)]
    [InlineData(60, 50)]
    [InlineData(144, 50)]
    [InlineData(20, 50)]
    public void Game_time_and_physics_steps_match_whatever_the_frame_rate(int fps, int expectedSteps)
    {
        Probe probe = null!;
        var s = Scenario.Build(scene => probe = scene.Create("p").Add(new Probe()), 1f / fps);

        s.Frames(fps);

        Assert.Equal(1.0, s.Time.Clock, 3);
        Assert.InRange(probe.Count("step"), expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void A_long_stall_is_cut_so_catch_up_never_spirals()
    {
        Probe probe = null!;
        var s = Scenario.Build(scene => probe = scene.Create("p").Add(new Probe()));

        s.Host.RunFrame(5f);

        Assert.Equal(GameTime.MaxFrameTime, s.Time.FrameTime, 5);
        Assert.Equal(5, probe.Count("step"));
    }
}
