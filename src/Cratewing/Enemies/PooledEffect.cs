using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.Enemies;

/// <summary>
/// Bursts and breaks take their explosion from a queue the spawner filled when it placed the group,
/// so the moment of the hit costs no copy.
/// </summary>
internal static class PooledEffect
{
    /// <summary>Takes the next effect, places it at <paramref name="at"/>, activates and plays it.</summary>
    /// <returns>The effect, or null when the scene has no such queue (a scene without a spawner).</returns>
    public static SceneObject? PlayNext(ObjectQueue? queue, Vector3 at, Behaviour taker, string queueName)
    {
        if (queue == null)
        {
            taker.Engine.Log.Write($"{taker.SceneObject.Name}: no {queueName} queue in this scene, so no explosion.");
            return null;
        }
        var effect = queue.Take(at);
        effect.Get<ParticleEffect>()?.Play();
        return effect;
    }
}
