/*
 * Compares routines written as numbered steps, started with RunRoutine, with iterator routines
 * started with StartRoutine, and checks that reuse carries nothing over. Stepper.Count and
 * Counting do the same work in the two styles and write the same log lines, so equal logs mean
 * equal timing. The other tests start routines again after earlier ones have ended or been
 * stopped, and run many side by side.
 */
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>Routines of numbered steps run on kept routines: each start is a clean one, and it runs as an iterator's would.</summary>
public class KeptRoutineTests
{
    private sealed class Stepper : Behaviour
    {
        public List<string> Log = [];

        // Logs each step with its argument and waits a tenth of a second between steps, for as many steps as the argument says.
        public static readonly RoutineSteps Count = static (owner, step, argument) =>
        {
            // The function is static and captures nothing, so what it needs arrives through the
            // owner, step and argument.
            var stepper = (Stepper)owner;
            stepper.Log.Add($"{stepper.SceneObject.Name} {step}/{argument}@{stepper.Time.FrameCount}");
            // Returning null ends the routine, so an argument of n logs n + 1 entries, for steps 0
            // to n.
            return step < argument ? Wait.Seconds(0.1f) : null;
        };
    }

    private static IEnumerator<Wait> Counting(Stepper stepper, int argument)
    {
        for (var step = 0; ; step++)
        {
            stepper.Log.Add($"{stepper.SceneObject.Name} {step}/{argument}@{stepper.Time.FrameCount}");
            if (step >= argument)
                yield break;
            yield return Wait.Seconds(0.1f);
        }
    }

    [Fact]
    public void Numbered_steps_run_on_the_frames_an_iterator_of_the_same_waits_does()
    {
        Stepper kept = null!;
        Stepper iterated = null!;
        using var s = Scenario.Build(scene =>
        {
            // Both objects have the same name because it is part of each log line, and the logs
            // are compared whole, frame numbers included.
            kept = scene.Create("a").Add(new Stepper());
            iterated = scene.Create("a").Add(new Stepper());
        });
        s.Frames(1);

        kept.RunRoutine(Stepper.Count, 3);
        iterated.StartRoutine(Counting(iterated, 3));
        s.Seconds(1);

        Assert.Equal(4, kept.Log.Count);
        Assert.Equal(iterated.Log, kept.Log);
    }

    [Theory]
    [InlineData("ended")]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    public void A_kept_routine_started_again_begins_at_step_0_for_its_new_owner_and_argument(string how)
    {
        Stepper first = null!;
        Stepper second = null!;
        using var s = Scenario.Build(scene =>
        {
            first = scene.Create("first").Add(new Stepper());
            second = scene.Create("second").Add(new Stepper());
        });
        s.Frames(1);
        // With argument 1 the routine finishes by itself after about 0.1 seconds; with 9 it is
        // still waiting when the object is destroyed or switched off.
        first.RunRoutine(Stepper.Count, how == "ended" ? 1 : 9);
        s.Seconds(0.15f);
        if (how == "destroyed")
            first.SceneObject.Destroy();
        if (how == "deactivated")
            first.SceneObject.SetActive(false);
        s.Seconds(0.5f);
        var firstLog = first.Log.Count;

        second.RunRoutine(Stepper.Count, 2);
        s.Seconds(1);

        // The frame number after '@' is cut off, leaving the step and argument that show a clean
        // start.
        Assert.Equal(["second 0/2@", "second 1/2@", "second 2/2@"], second.Log.ConvertAll(l => l[..(l.IndexOf('@') + 1)]));
        Assert.Equal(firstLog, first.Log.Count);
        if (how == "deactivated")
        {
            // Switching the owner back on must not revive the routine that was stopped when it was
            // switched off.
            first.SceneObject.SetActive(true);
            s.Seconds(1);
            Assert.Equal(firstLog, first.Log.Count);
        }
    }

    [Fact]
    public void Many_kept_routines_at_once_each_keep_their_own_count()
    {
        var steppers = new List<Stepper>();
        using var s = Scenario.Build(scene =>
        {
            for (var i = 0; i < 100; i++)
                steppers.Add(scene.Create($"s{i}").Add(new Stepper()));
        });
        s.Frames(1);

        for (var i = 0; i < steppers.Count; i++)
            steppers[i].RunRoutine(Stepper.Count, i % 5);
        s.Seconds(1);
        for (var i = 0; i < steppers.Count; i++)
            steppers[i].RunRoutine(Stepper.Count, 1);
        s.Seconds(1);

        // The first run logs i % 5 + 1 entries and the second, with argument 1, logs 2 more. For i
        // = 7 that is 3 + 2 = 5.
        for (var i = 0; i < steppers.Count; i++)
            Assert.Equal(i % 5 + 1 + 2, steppers[i].Log.Count);
    }
}
