namespace Cratewing.Platform;

/// <summary>
/// A routine written as numbered steps, for <see cref="Behaviour.RunRoutine"/>: step 0 runs as the routine starts,
/// each later one as the wait the step before returned ends; null ends the routine. The routine's state lives on
/// its owner (and in <paramref name="argument"/>, given at the start), so a static lambda is all it takes and
/// starting it makes nothing.
/// </summary>
public delegate Wait? RoutineSteps(Behaviour owner, int step, int argument);
