namespace Cratewing.Platform;

/// <summary>
/// The values a run of the game keeps across scenes (the player record, score counters, shared queues and
/// flags). The game reaches them through its static names; their storage lives here, one set per flow of
/// execution: the desktop's one run has one set, and each test, which runs in a flow of its own, has its
/// own, so tests that each own a host run side by side. A set is made when a flow first reaches for it
/// and is seen by the tasks that flow starts afterwards; an entry point that hands work to other threads
/// calls <see cref="Begin"/> first, so the work it hands out shares its set instead of making one of its own.
/// </summary>
public sealed class RunState
{
    private static readonly AsyncLocal<RunState?> Ambient = new();
    private static int _kinds;

    private readonly Lock _making = new();
    private object?[] _parts = new object?[16];

    /// <summary>This flow's set, made on first use.</summary>
    public static RunState Current => Ambient.Value ?? Begin();

    /// <summary>Starts this flow (and what it calls from now on) on a fresh set, as a new process would.</summary>
    public static RunState Begin()
    {
        var state = new RunState();
        Ambient.Value = state;
        return state;
    }

    /// <summary>Makes this flow use <paramref name="state"/> again, after a sandbox began a set of its own.</summary>
    public static void Resume(RunState state) => Ambient.Value = state;

    /// <summary>This flow's part of type <typeparamref name="T"/>, made with its defaults on first use.</summary>
    public static T Of<T>() where T : class, new() => Current.Get<T>();

    public T Get<T>() where T : class, new()
    {
        var index = Kind<T>.Index;
        var parts = _parts;
        return index < parts.Length && parts[index] is T made ? made : Make<T>(index);
    }

    // Tasks of one run may reach for a part at the same moment; only the making is locked.
    private T Make<T>(int index) where T : class, new()
    {
        lock (_making)
        {
            if (index >= _parts.Length)
            {
                var grown = new object?[Math.Max(index + 1, _parts.Length * 2)];
                _parts.CopyTo(grown, 0);
                _parts = grown;
            }
            return (T)(_parts[index] ??= new T());
        }
    }

    // Each part type gets a slot number once, so a look-up is an array index rather than a dictionary probe.
    private static class Kind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _kinds) - 1;
    }
}
