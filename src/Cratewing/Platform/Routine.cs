namespace Cratewing.Platform;

/// <summary>A running timed routine; <see cref="Stop"/> ends it where it waits.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator<Wait> Body { get; }

    internal WaitKind Waiting;

    internal double WakeAt;

    internal long ResumeFrame;

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>A routine that never ran, for behaviours started outside a live scene.</summary>
    internal static Routine Stopped(Behaviour owner, IEnumerator<Wait> body) => new(owner, body) { IsRunning = false };
}
