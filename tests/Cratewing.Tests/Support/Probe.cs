using Cratewing.Platform;

namespace Cratewing.Tests.Support;

/// <summary>A behaviour that writes down which callbacks it got, for lifecycle and contact tests.</summary>
public sealed class Probe : Behaviour
{
    public List<string> Calls = [];

    public Action<Probe>? WhenCreated;

    public Action<Probe>? EveryFrame;

    public override void OnCreate()
    {
        Calls.Add("create");
        WhenCreated?.Invoke(this);
    }

    public override void OnFirstFrame() => Calls.Add("first");

    public override void OnFrame()
    {
        Calls.Add("frame");
        EveryFrame?.Invoke(this);
    }

    public override void OnPhysicsStep() => Calls.Add("step");

    public override void OnContactBegin(SceneObject other) => Calls.Add("begin:" + other.Name);

    public override void OnContactEnd(SceneObject other) => Calls.Add("end:" + other.Name);

    public int Count(string call) => Calls.Count(c => c == call);
}
