using Cratewing.Platform;

namespace Cratewing.Tests.Support;

/// <summary>
/// A behaviour that writes down which callbacks it got, for lifecycle and contact tests. Coming into
/// and leaving play (enable, disable, destroy) are written to <see cref="Switches"/> instead.
/// </summary>
public sealed class Probe : Behaviour
{
    public List<string> Calls = [];

    public List<string> Switches = [];

    public Action<Probe>? WhenDestroyed;

    public Action<Probe>? WhenCreated;

    public Action<Probe>? EveryFrame;

    public Action<Probe>? EveryStep;

    public Action<Probe>? WhenStarted;

    public override void OnCreate()
    {
        Calls.Add("create");
        WhenCreated?.Invoke(this);
    }

    public override void OnEnable() => Switches.Add("enable");

    public override void OnDisable() => Switches.Add("disable");

    public override void OnDestroy()
    {
        Switches.Add("destroy");
        WhenDestroyed?.Invoke(this);
    }

    public override void OnFirstFrame()
    {
        Calls.Add("first");
        WhenStarted?.Invoke(this);
    }

    public override void OnFrame()
    {
        Calls.Add("frame");
        EveryFrame?.Invoke(this);
    }

    public override void OnPhysicsStep()
    {
        Calls.Add("step");
        EveryStep?.Invoke(this);
    }

    public override void OnContactBegin(SceneObject other) => Calls.Add("begin:" + other.Name);

    public override void OnContactEnd(SceneObject other) => Calls.Add("end:" + other.Name);

    public int Count(string call) => Calls.Count(c => c == call);
}
