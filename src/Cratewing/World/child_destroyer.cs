using Cratewing.Platform;

namespace Cratewing.World;

/// <summary>
/// The clean-up area for what the spawner placed: a spawned target that leaves it is destroyed, and
/// clouds and grass go back to their queues.
/// </summary>
public sealed class child_destroyer : Behaviour
{
    public const string SpawnParentTag = "parent";

    public override void OnContactEnd(SceneObject other)
    {
        // An object that went back to a queue (or is already gone) ended its contacts without leaving.
        if (!other.ActiveInHierarchy)
            return;
        if (other.Transform.Root.SceneObject.Tag == SpawnParentTag)
            other.Destroy();
        if (other.Tag == "cloud")
            object_pool.cloud_pool?.Return(other);
        if (other.Tag == "grass")
            object_pool.grass?.Return(other);
    }
}
