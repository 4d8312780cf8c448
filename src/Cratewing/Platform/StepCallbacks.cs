using System.Collections.Concurrent;
using System.Reflection;

namespace Cratewing.Platform;

/// <summary>
/// The per-step callbacks a behaviour type fills in. Most behaviours in a level (areas, bodies,
/// sprites, animators) leave <see cref="Behaviour.OnPhysicsStep"/> or <see cref="Behaviour.OnFrame"/>
/// empty, and the engine walks hundreds of them every step; knowing which to skip is worth a lookup per type.
/// </summary>
[Flags]
internal enum StepCallbacks
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
}

internal static class StepCallbackOverrides
{
    private static readonly ConcurrentDictionary<Type, StepCallbacks> Known = new();

    public static StepCallbacks Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.OnPhysicsStep)) ? StepCallbacks.PhysicsStep : StepCallbacks.None)
        | (Overrides(t, nameof(Behaviour.OnFrame)) ? StepCallbacks.Frame : StepCallbacks.None));

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
