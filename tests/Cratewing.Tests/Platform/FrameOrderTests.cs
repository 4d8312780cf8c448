/*
 * Pins down the order of work inside one frame and how real time is turned into fixed physics
 * steps. Recorder writes its callbacks and routine resumptions into a shared log that the draw
 * hook also writes to, so one list shows the whole sequence. The remaining tests count steps at
 * various frame rates and check how overlong frames are shortened and reported.
 */
using Cratewing.Platform;
using Cratewing.Platform.Physics;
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

        /// <summary>
        /// Resumes at two different points of a frame, so the log shows where each kind of wait
        /// falls.
        /// </summary>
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

        // A frame of 0.04 seconds holds two steps of 0.02. The contact is logged once, after the
        // first step, since the areas stay overlapped. The routine starts during the first frame
        // and waits for the next, so its entries appear only in the second.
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
        // One second holds 50 steps, but adding up rounded frame times can leave the last one just
        // short of due, so 49 is accepted.
        Assert.InRange(probe.Count("step"), expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void A_long_stall_is_cut_so_catch_up_never_spirals()
    {
        Probe probe = null!;
        var s = Scenario.Build(scene => probe = scene.Create("p").Add(new Probe()));

        s.Host.RunFrame(5f);

        Assert.Equal(GameTime.MaxFrameTime, s.Time.FrameTime, 5);
        // Five steps are a tenth of a second of physics, although five seconds went by.
        Assert.Equal(5, probe.Count("step"));
    }

    /// <summary>
    /// A frame of exactly 0.1 seconds is not cut, while 0.11 is. NaN and negative times do not
    /// count as slow.
    /// </summary>
    [Theory]
    [InlineData(1f / 30, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.11f, true)]
    [InlineData(5f, true)]
    [InlineData(float.NaN, false)]
    [InlineData(-1f, false)]
    public void A_frame_whose_time_was_cut_says_the_game_runs_slowly_and_is_counted(float realSeconds, bool slow)
    {
        var s = Scenario.Build(scene => scene.Create("p"));
        s.Host.Timings = new FrameTimings();

        s.Host.RunFrame(realSeconds);
        Assert.Equal(slow, s.Time.IsRunningSlowly);
        // An ordinary frame clears the slow flag, but the count of cut frames stays.
        s.Host.RunFrame(1f / 30);

        Assert.False(s.Time.IsRunningSlowly);
        Assert.Equal(slow ? 1 : 0, s.Host.Timings.CutFrames);
    }
}
