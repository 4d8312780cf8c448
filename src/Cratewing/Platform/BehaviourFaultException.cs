namespace Cratewing.Platform;

/// <summary>A behaviour callback or routine threw; carries which behaviour it was.</summary>
public sealed class BehaviourFaultException(Behaviour behaviour, Exception inner)
    : Exception($"{behaviour.GetType().Name} on '{behaviour.SceneObject.Name}' failed: {inner.Message}", inner)
{
    public Behaviour Behaviour { get; } = behaviour;
}
