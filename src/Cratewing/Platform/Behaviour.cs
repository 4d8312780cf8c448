namespace Cratewing.Platform;

/// <summary>
/// Game logic attached to a scene object. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object is first active in a live scene
/// (at scene start, on copy from a template, or on first activation).</item>
/// <item><see cref="OnFirstFrame"/> once, at the start of the first frame in which the object is active,
/// before its first <see cref="OnPhysicsStep"/> or <see cref="OnFrame"/>.</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/> for every fixed step due (contacts are reported right after
/// each step), then <see cref="OnFrame"/>, then routines resume, then drawing, then end-of-frame waits.</item>
/// </list>
/// Inactive objects get no callbacks; their routines stop when they are deactivated or destroyed.
/// </summary>
public abstract class Behaviour
{
    private SceneObject? _owner;
    internal bool Created;
    internal bool Started;

    /// <summary>The object this behaviour is attached to.</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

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

    /// <summary>Starts a timed routine: it runs at once up to its first wait, then resumes as its waits end.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Scene is { } scene ? scene.Routines.Start(this, body) : Routine.Stopped(this, body);

    public void StopAllRoutines()
    {
        if (Scene is { } scene)
            scene.Routines.StopAll(this);
    }

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>A field-for-field copy with the engine's own state cleared, for template copies.</summary>
    internal Behaviour CloneUnattached()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy._owner = null;
        copy.Created = false;
        copy.Started = false;
        return copy;
    }
}
