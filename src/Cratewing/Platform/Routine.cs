namespace Cratewing.Platform;

/// <summary>A running timed routine; <see cref="Stop"/> ends it where it waits.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>A kept routine for <see cref="RoutineRunner"/>'s pool: no handle to it is ever given out, so it can run again.</summary>
    internal Routine(SteppedBody body)
    {
        Owner = null!;
        Body = body;
        Stepped = body;
    }

    internal Behaviour Owner { get; private set; }

    internal IEnumerator<Wait> Body { get; }

    /// <summary>The body of a kept routine, which goes back to the pool when it ends; null for one started with an iterator.</summary>
    internal SteppedBody? Stepped { get; }

    /// <summary>A kept routine made ready to run <paramref name="steps"/> for <paramref name="owner"/>.</summary>
    internal void Begin(Behaviour owner, RoutineSteps steps, int argument)
    {
        Owner = owner;
        Stepped!.Begin(owner, steps, argument);
        IsRunning = true;
        Waiting = default;
        WakeAt = 0;
        ResumeFrame = 0;
    }

    /// <summary>A kept routine that ended, ready for the pool.</summary>
    internal void Release()
    {
        Owner = null!;
        Stepped!.Release();
    }

    internal WaitKind Waiting;

    internal double WakeAt;

    internal long ResumeFrame;

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>A routine that never ran, for behaviours started outside a live scene.</summary>
    internal static Routine Stopped(Behaviour owner, IEnumerator<Wait> body) => new(owner, body) { IsRunning = false };
}
