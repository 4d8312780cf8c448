namespace Cratewing.Platform;

/// <summary>
/// Runs a scene's timed routines. Routines resume in the order they were started; a routine
/// started during the pass waits for the next frame. Stopped routines are dropped in one sweep.
/// </summary>
internal sealed class RoutineRunner(Scene scene)
{
    // Game clocks are sums of float frame times; a wait ends when the clock is within this of its end.
    private const double ClockTolerance = 1e-6;

    // Enough kept routines for the most a level runs at once, made with the scene so none is made while it runs.
    private const int KeptAhead = 64;

    private readonly List<Routine> _routines = new(256);

    // Kept routines that ended, ready to run again (see Run).
    private readonly Stack<Routine> _kept = MakeKept();

    private static Stack<Routine> MakeKept()
    {
        var kept = new Stack<Routine>(KeptAhead);
        for (var i = 0; i < KeptAhead; i++)
            kept.Push(new Routine(new SteppedBody()));
        return kept;
    }

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator<Wait> body)
    {
        // Advancing checks the object is in play, so a routine of an inactive or dying object never starts.
        var routine = new Routine(owner, body);
        Advance(routine);
        if (routine.IsRunning)
            _routines.Add(routine);
        return routine;
    }

    /// <summary>
    /// Starts a routine of numbered steps on a kept routine, taken from the ones that ended: no handle is given
    /// out, so it goes back when it ends and starting one makes nothing once a scene has run a while. It runs
    /// as one started with an iterator would, in the same place among the others.
    /// </summary>
    public void Run(Behaviour owner, RoutineSteps steps, int argument)
    {
        var routine = _kept.TryPop(out var kept) ? kept : new Routine(new SteppedBody());
        routine.Begin(owner, steps, argument);
        Advance(routine);
        if (routine.IsRunning)
            _routines.Add(routine);
        else
            Keep(routine);
    }

    private void Keep(Routine routine)
    {
        routine.Release();
        _kept.Push(routine);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
                r.IsRunning = false;
        }
    }

    /// <summary>Stops every routine whose object has been deactivated or destroyed, in one pass.</summary>
    public void StopOutOfPlay()
    {
        foreach (var r in _routines)
        {
            var obj = r.Owner.SceneObject;
            if (obj.IsDestroying || !obj.ActiveInHierarchy)
                r.IsRunning = false;
        }
    }

    /// <summary>Resumes every routine whose wait has ended, except end-of-frame waits.</summary>
    public void ResumeDue() => Resume(endOfFrame: false);

    /// <summary>Resumes the routines that wait for the end of the frame.</summary>
    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var time = scene.Engine.Time;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || (r.Waiting == WaitKind.EndOfFrame) != endOfFrame || time.FrameCount < r.ResumeFrame)
                continue;
            if (r.Waiting == WaitKind.Seconds && time.Clock + ClockTolerance < r.WakeAt)
                continue;
            Advance(r);
        }
        RemoveStopped();
    }

    private void Advance(Routine r)
    {
        var owner = r.Owner.SceneObject;
        if (owner.IsDestroying || !owner.ActiveInHierarchy)
        {
            r.IsRunning = false;
            return;
        }
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception ex)
        {
            r.IsRunning = false;
            scene.Engine.ReportFault(ex, r.Owner);
            return;
        }
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return;
        }
        Schedule(r, r.Body.Current);
    }

    private void Schedule(Routine r, Wait wait)
    {
        var time = scene.Engine.Time;
        r.Waiting = wait.Kind;
        r.ResumeFrame = time.FrameCount + 1;
        if (wait.Kind == WaitKind.Seconds)
            r.WakeAt = time.Clock + Math.Max(0, wait.Duration);
        else if (wait.Kind == WaitKind.EndOfFrame && scene.Phase != FramePhase.EndOfFrame)
            r.ResumeFrame = time.FrameCount;
    }

    private void RemoveStopped()
    {
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning)
                _routines[kept++] = r;
            else if (r.Stepped != null)
                Keep(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
