using Cratewing.Platform;

namespace Cratewing.Enemies;

/// <summary>Removes a one-off effect copy once it has played, so blasts do not pile up in the scene.</summary>
public sealed class RemoveAfter : Behaviour
{
    public float Seconds = 2;

    public override void OnCreate() => SceneObject.Destroy(Seconds);
}
