/*
 * Checks which flows see the same RunState values. RunState.Begin gives the calling flow a new
 * set, and RunState.Of reads a value from the current set by its type.
 */
using Cratewing.Platform;

namespace Cratewing.Tests.Platform;

/// <summary>Each flow of execution has its own run-wide values; the tasks a flow starts share its set.</summary>
public sealed class RunStateTests
{
    [Fact]
    public async Task Two_flows_that_each_begin_a_run_keep_their_values_apart()
    {
        // Holds each flow after its write until the other has written too; with a shared set, both
        // would then read the same number.
        using var bothSet = new Barrier(2);
        int Run(int value)
        {
            RunState.Begin();
            RunState.Of<Counter>().Value = value;
            bothSet.SignalAndWait();
            return RunState.Of<Counter>().Value;
        }

        var values = await Task.WhenAll(Task.Run(() => Run(1)), Task.Run(() => Run(2)));

        Assert.Equal([1, 2], values);
    }

    [Fact]
    public async Task Work_a_flow_hands_to_another_thread_shares_its_run()
    {
        RunState.Begin();
        RunState.Of<Counter>().Value = 5;

        await Task.Run(() => RunState.Of<Counter>().Value++);

        Assert.Equal(6, RunState.Of<Counter>().Value);
    }

    [Fact]
    public void Beginning_again_starts_from_the_defaults_as_a_new_process_would()
    {
        RunState.Of<Counter>().Value = 9;
        // Keeps hold of the old set, which must stay intact with its 9 while the new one starts at
        // 0.
        var before = RunState.Current;

        RunState.Begin();

        Assert.NotSame(before, RunState.Current);
        Assert.Equal(0, RunState.Of<Counter>().Value);
        Assert.Equal(9, before.Get<Counter>().Value);
    }

    private sealed class Counter
    {
        public int Value;
    }
}
