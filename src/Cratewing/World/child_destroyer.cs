using Cratewing.Platform;

namespace Cratewing.World;

/// <summary>
/// The clean-up area for what the spawner placed: a spawned target that leaves it is destroyed, and
/// clouds and grass go back to their queues.
/// </summary>
public sealed class child_destroyer : Behaviour
{
    public override void OnContactEnd(SceneObject other)
    {
        // An object that went back to a queue (or is already gone) ended its contacts without leaving.
        if (!other.ActiveInHierarchy)
            return;
        if (other.Transform.Root.SceneObject.Tag == Tags.Parent)
            other.Destroy();
        if (other.Tag == Tags.Cloud)
            object_pool.cloud_pool?.Return(other);
        if (other.Tag == Tags.Grass)
            object_pool.grass?.Return(other);
    }
}
