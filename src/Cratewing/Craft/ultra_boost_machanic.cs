using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// The collector of released ultra boost effects, which gives them back to their shared queue.
/// </summary>
public sealed class ultra_boost_machanic : Behaviour
{
    public SceneObject? tmp_obj;
}
