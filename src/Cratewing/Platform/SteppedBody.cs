namespace Cratewing.Platform;

/// <summary>The body of a kept routine: walks a <see cref="RoutineSteps"/> from step 0, as an iterator walks its code.</summary>
internal sealed class SteppedBody : IEnumerator<Wait>
{
    private RoutineSteps _steps = null!;
    private Behaviour _owner = null!;
    private int _argument;
    private int _step;

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Starts over with other steps for another owner.</summary>
    public void Begin(Behaviour owner, RoutineSteps steps, int argument)
    {
        (_owner, _steps, _argument, _step) = (owner, steps, argument, 0);
        Current = default;
    }

    public bool MoveNext()
    {
        if (_steps(_owner, _step++, _argument) is not { } wait)
            return false;
        Current = wait;
        return true;
    }

    /// <summary>Lets go of the owner and steps while the routine waits in the pool.</summary>
    public void Release() => (_owner, _steps) = (null!, null!);

    public void Reset() => _step = 0;

    public void Dispose()
    {
    }
}
