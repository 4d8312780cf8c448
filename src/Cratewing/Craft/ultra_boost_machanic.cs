using Cratewing.Platform;
using Cratewing.World;

namespace Cratewing.Craft;

/// <summary>
/// The collector of released ultra boost sparks: one that touches it goes back to the shared queue.
/// </summary>
public sealed class ultra_boost_machanic : Behaviour
{
    public SceneObject? tmp_obj;

    public override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != Tags.UltraBoost)
            return;
        tmp_obj = other;
        if (object_pool.ultra_boost_particle_system is { } pool)
            pool.Return(other);
        else
            other.SetActive(false);
    }
}
