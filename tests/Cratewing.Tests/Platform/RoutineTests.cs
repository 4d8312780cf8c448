/*
 * Checks when routines started on a behaviour run, wait and end. Most tests build a scenario with
 * one Probe, run a frame, start a routine made by Record and compare its log of frame numbers with
 * the expected one. Waits in seconds follow game time, while frame waits and zero waits follow
 * frames even when the time scale is zero. The later tests cover routines whose object is
 * destroyed or inactive.
 */
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public class RoutineTests
{
    /// <summary>
    /// Runs one frame before handing back the scenario, which is why routines started straight
    /// afterwards log their start at frame 1.
    /// </summary>
    private static (Scenario Scenario, Probe Probe) Start()
    {
        Probe probe = null!;
        var s = Scenario.Build(scene => probe = scene.Create("host").Add(new Probe()));
        s.Frames(1);
        return (s, probe);
    }

    /// <summary>
    /// As an iterator it does nothing until it is first advanced, so an empty log proves that the
    /// routine never took a step. A run that reaches its end leaves one entry more than there are
    /// waits.
    /// </summary>
    private static IEnumerator<Wait> Record(List<string> log, GameTime time, params Wait[] waits)
    {
        log.Add($"start@{time.FrameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            log.Add($"resume@{time.FrameCount}");
        }
    }

    /// <summary>
    /// The expected frame is 1 plus the frames the wait takes: 0.5 seconds at 30 frames a second is
    /// 15 frames, so it resumes at 16. Zero and negative waits still cost one frame and resume at
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 31)]
    [InlineData(0.5f, 30, 16)]
    [InlineData(0f, 30, 2)]
    [InlineData(-3f, 30, 2)]
    [InlineData(1f, 60, 61)]
    public void A_wait_of_seconds_ends_on_game_time(float seconds, int fps, long expectedFrame)
    {
        Probe probe = null!;
        var s = Scenario.Build(scene => probe = scene.Create("host").Add(new Probe()), 1f / fps);
        var log = new List<string>();
        s.Frames(1);

        probe.StartRoutine(Record(log, s.Time, Wait.Seconds(seconds)));
        // Two game seconds is well past the longest wait, so a routine that resumed twice would
        // leave an extra entry.
        s.Frames(fps * 2);

        Assert.Equal(["start@1", $"resume@{expectedFrame}"], log);
    }

    [Fact]
    public void Nothing_advances_while_the_time_scale_is_zero()
    {
        var (s, probe) = Start();
        var log = new List<string>();
        probe.StartRoutine(Record(log, s.Time, Wait.Seconds(0.5f)));
        s.Time.TimeScale = 0;
        var clock = s.Time.Clock;
        var steps = probe.Count("step");

        // At a normal time scale, far fewer frames than this would end the half-second wait.
        s.Frames(100);

        Assert.Single(log);
        Assert.Equal(clock, s.Time.Clock);
        Assert.Equal(steps, probe.Count("step"));

        // The wait must pick up where it stood, needing its full half second since no game time
        // passed during the pause.
        s.Time.TimeScale = 1;
        s.Seconds(0.5f);
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// Neither wait depends on the clock: the zero wait ends at frame 2 and the frame wait at frame
    /// 3, although game time stands still.
    /// </summary>
    [Fact]
    public void Zero_waits_and_frame_waits_still_end_on_the_next_frame_while_paused()
    {
        var (s, probe) = Start();
        var log = new List<string>();
        s.Time.TimeScale = 0;

        probe.StartRoutine(Record(log, s.Time, Wait.Seconds(0), Wait.NextFrame));
        s.Frames(2);

        Assert.Equal(["start@1", "resume@2", "resume@3"], log);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_in_the_same_frame()
    {
        var order = new List<string>();
        Probe probe = null!;
        var s = Scenario.Build(scene => probe = scene.Create("host").Add(new Probe { EveryFrame = _ => order.Add("frame") }));
        s.Host.Draw = _ => order.Add("draw");
        s.Frames(1);
        // Drops the entries of the first frame, so the list describes exactly the one frame run
        // below.
        order.Clear();
        IEnumerator<Wait> Body()
        {
            // Moves the rest of the body into the next frame, where it resumes after the
            // behaviours' own frame calls and before drawing.
            yield return Wait.NextFrame;
            order.Add("routine");
            yield return Wait.EndOfFrame;
            order.Add("end-of-frame");
        }
        probe.StartRoutine(Body());

        s.Frames(1);

        Assert.Equal(["frame", "routine", "draw", "end-of-frame"], order);
    }

    /// <summary>
    /// With 30 frames a second, 0.1 seconds is three frames, giving 4 and then 7. The other
    /// routine's 0.15 seconds is 4.5 frames, so it ends on the fifth, at frame 6.
    /// </summary>
    [Fact]
    public void Several_routines_of_one_behaviour_run_side_by_side()
    {
        var (s, probe) = Start();
        var a = new List<string>();
        var b = new List<string>();
        probe.StartRoutine(Record(a, s.Time, Wait.Seconds(0.1f), Wait.Seconds(0.1f)));
        probe.StartRoutine(Record(b, s.Time, Wait.Seconds(0.15f)));

        s.Seconds(0.5f);

        Assert.Equal(["start@1", "resume@4", "resume@7"], a);
        Assert.Equal(["start@1", "resume@6"], b);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stop")]
    public void Routines_stop_when_their_object_goes(string how)
    {
        var (s, probe) = Start();
        var log = new List<string>();
        var routine = probe.StartRoutine(Record(log, s.Time, Wait.Seconds(0.1f), Wait.Seconds(0.1f)));
        // Long enough for the first wait to end and short enough to leave the second pending, so
        // the routine is cut off in the middle.
        s.Seconds(0.12f);
        Assert.Equal(2, log.Count);

        switch (how)
        {
            case "destroy": probe.SceneObject.Destroy(); break;
            case "deactivate": probe.SceneObject.SetActive(false); break;
            default: routine.Stop(); break;
        }
        s.Seconds(1);
        // Waking the object again shows that deactivation ended the routine for good instead of
        // pausing it.
        if (how == "deactivate")
            probe.SceneObject.SetActive(true);
        s.Seconds(1);

        Assert.Equal(2, log.Count);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// StartRoutine still returns a Routine here, but one that is not running and whose body was
    /// not entered.
    /// </summary>
    [Fact]
    public void A_routine_on_an_inactive_object_never_starts()
    {
        var (s, probe) = Start();
        probe.SceneObject.SetActive(false);
        var log = new List<string>();

        var routine = probe.StartRoutine(Record(log, s.Time, Wait.NextFrame));

        Assert.Empty(log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_started_as_its_object_goes_never_runs()
    {
        var (s, probe) = Start();
        var log = new List<string>();
        Routine? routine = null;
        // Starts the routine from inside the destruction callback, when the object is already on
        // its way out.
        probe.WhenDestroyed = p => routine = p.StartRoutine(Record(log, s.Time, Wait.NextFrame));

        probe.SceneObject.Destroy();
        s.Frames(2);

        Assert.Empty(log);
        Assert.False(routine!.IsRunning);
    }
}
