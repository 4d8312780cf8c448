using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.Enemies;

/// <summary>
/// Removes a pooled effect once its play has ended and nothing of it is drawn any more. Its copy goes back
/// to the scene's copies of its template, which the spawner tops its explosion queues up from, so a level
/// makes no more explosions than it has in use at once.
/// </summary>
public sealed class RemoveWhenPlayed : Behaviour
{
    public override void OnFrame()
    {
        // Time has run on a play that is over: an effect still waiting to be played has none.
        if (SceneObject.Get<ParticleEffect>() is { IsPlaying: false, Elapsed: > 0 })
            SceneObject.Destroy();
    }
}
