using Cratewing.Platform;

namespace Cratewing.Enemies;

/// <summary>
/// Marks an object as a missile body and does nothing else; a missile that carries only this
/// marker is moved by something else (its flight is <see cref="enemy_missile_machanic"/>).
/// </summary>
public sealed class missile_machanic : Behaviour
{
}
