namespace Cratewing.Platform;

/// <summary>
/// Game logic attached to a scene object. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object is first active in a live scene
/// (at scene start, on copy from a template, or on first activation).</item>
/// <item><see cref="OnEnable"/> right after <see cref="OnCreate"/>, and again each time the object comes
/// back into play (it or an ancestor is switched on, or it moves under an active parent).</item>
/// <item><see cref="OnFirstFrame"/> once, at the start of the first frame in which the object is active,
/// before its first <see cref="OnPhysicsStep"/> or <see cref="OnFrame"/>.</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/> for every fixed step due (contacts are reported right after
/// each step), then <see cref="OnFrame"/>, then routines resume, then drawing, then end-of-frame waits.</item>
/// <item><see cref="OnDisable"/> each time the object leaves play after an <see cref="OnEnable"/>: it or an
/// ancestor is switched off, it moves under an inactive parent, it is destroyed, or its scene unloads.</item>
/// <item><see cref="OnDestroy"/> once, when an object that had <see cref="OnCreate"/> is destroyed (with
/// its parent too) or its scene unloads; the object is still in its place and the scene still readable.</item>
/// </list>
/// Every <see cref="OnEnable"/> is followed by exactly one <see cref="OnDisable"/>, so a looping sound
/// started in one and stopped in the other never outlives the behaviour. Inactive objects get no other
/// callbacks; their routines stop when they are deactivated or destroyed. Teardown callbacks run while the
/// scene applies its changes, so what they ask for (copies, parent changes, destructions) applies right after.
/// </summary>
public abstract class Behaviour
{
    private SceneObject? _owner;

    // The owner's transform, kept from attaching: behaviours reach it in nearly every callback, many every step.
    private Transform? _transform;

    private FieldCopier? _copier;

    /// <summary>The per-step callbacks this behaviour's type fills in; the others are not called.</summary>
    internal readonly StepCallbacks Overridden;

    internal bool Created;
    internal bool Started;

    // Between an OnEnable and its OnDisable.
    internal bool EnableHeard;
    internal bool DestroyHeard;

    /// <summary>The object this behaviour is attached to.</summary>
    protected Behaviour() => Overridden = StepCallbackOverrides.Of(GetType());

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => _transform ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The live scene, or null while the object is a template.</summary>
    public Scene? Scene => _owner?.Scene;

    /// <summary>The engine of the live scene; behaviours reach time, input and services through it.</summary>
    public Engine Engine => Scene?.Engine ?? throw new InvalidOperationException($"{GetType().Name} is not in a live scene.");

    public GameTime Time => Engine.Time;

    /// <summary>True while the behaviour's object has not been destroyed.</summary>
    public bool Exists => _owner is { IsDestroyed: false };

    public virtual void OnCreate()
    {
    }

    /// <summary>Each time the behaviour comes into play, starting right after <see cref="OnCreate"/>.</summary>
    public virtual void OnEnable()
    {
    }

    public virtual void OnFirstFrame()
    {
    }

    public virtual void OnFrame()
    {
    }

    public virtual void OnPhysicsStep()
    {
    }

    public virtual void OnContactBegin(SceneObject other)
    {
    }

    public virtual void OnContactEnd(SceneObject other)
    {
    }

    /// <summary>Each time the behaviour leaves play after an <see cref="OnEnable"/>: the place to stop a looping sound.</summary>
    public virtual void OnDisable()
    {
    }

    /// <summary>Once, when a created behaviour's object is destroyed or its scene unloads: the place to release what it holds.</summary>
    public virtual void OnDestroy()
    {
    }

    /// <summary>Starts a timed routine: it runs at once up to its first wait, then resumes as its waits end.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Scene is { } scene ? scene.Routines.Start(this, body) : Routine.Stopped(this, body);

    /// <summary>
    /// Starts a routine written as numbered steps (<see cref="RoutineSteps"/>), which runs and stops as one started
    /// with <see cref="StartRoutine"/> does; no handle is given, and the engine keeps its routine for the next, so
    /// one started often (a refresh, a burst, a shake) makes nothing.
    /// </summary>
    public void RunRoutine(RoutineSteps steps, int argument = 0)
    {
        if (Scene is { } scene)
            scene.Routines.Run(this, steps, argument);
    }

    public void StopAllRoutines()
    {
        if (Scene is { } scene)
            scene.Routines.StopAll(this);
    }

    /// <summary>
    /// Called as the behaviour is added to an object, before it joins it: a behaviour that cannot share an
    /// object with another throws here, so the mistake stops the scene's building instead of playing wrong.
    /// </summary>
    protected internal virtual void CheckCompanions(SceneObject owner)
    {
    }

    /// <summary>The compiled copier of this behaviour's type, looked up once: a queued copy's refresh asks it of each behaviour twice.</summary>
    internal FieldCopier Copier => _copier ??= FieldCopier.For(GetType());

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        _transform = owner.Transform;
    }

    /// <summary>A field-for-field copy with the engine's own state cleared, for template copies.</summary>
    /// <summary>Back to never having been created, as a fresh copy is; it stays on its object.</summary>
    internal void ResetLifecycle()
    {
        Created = false;
        Started = false;
        EnableHeard = false;
        DestroyHeard = false;
    }

    internal Behaviour CloneUnattached()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy._owner = null;
        copy._transform = null;
        copy.Created = false;
        copy.Started = false;
        copy.EnableHeard = false;
        copy.DestroyHeard = false;
        return copy;
    }
}
