using Cratewing.Platform;

namespace Cratewing.Scenes.Showcase;

/// <summary>Starts the sound channel on its object in the scene's first frame.</summary>
public sealed class PlayOnStart : Behaviour
{
    public override void OnFirstFrame() => SceneObject.Get<SoundChannel>()?.Play();
}
