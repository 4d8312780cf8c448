using System.Collections.Concurrent;
using System.Reflection;

namespace Cratewing.Platform;

/// <summary>
/// The per-step callbacks a behaviour type fills in. Most behaviours in a level (areas, bodies,
/// sprites, animators) leave <see cref="Behaviour.OnPhysicsStep"/>, <see cref="Behaviour.OnFrame"/> and the
/// contact callbacks empty, and the engine walks hundreds of them every step; knowing which to skip is
/// worth a lookup per type.
/// </summary>
[Flags]
internal enum StepCallbacks
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    ContactBegin = 4,
    ContactEnd = 8,
}

internal static class StepCallbackOverrides
{
    private static readonly ConcurrentDictionary<Type, StepCallbacks> Known = new();

    public static StepCallbacks Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.OnPhysicsStep), Type.EmptyTypes) ? StepCallbacks.PhysicsStep : StepCallbacks.None)
        | (Overrides(t, nameof(Behaviour.OnFrame), Type.EmptyTypes) ? StepCallbacks.Frame : StepCallbacks.None)
        | (Overrides(t, nameof(Behaviour.OnContactBegin), ContactParameters) ? StepCallbacks.ContactBegin : StepCallbacks.None)
        | (Overrides(t, nameof(Behaviour.OnContactEnd), ContactParameters) ? StepCallbacks.ContactEnd : StepCallbacks.None));

    private static readonly Type[] ContactParameters = [typeof(SceneObject)];

    private static bool Overrides(Type type, string callback, Type[] parameters) =>
        type.GetMethod(callback, BindingFlags.Public | BindingFlags.Instance, parameters)!.DeclaringType != typeof(Behaviour);
}
