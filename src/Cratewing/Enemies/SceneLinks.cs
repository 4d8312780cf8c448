using Cratewing.Platform;
using Cratewing.Sound;
using Cratewing.World;

namespace Cratewing.Enemies;

/// <summary>The two scene-wide helpers every target reaches by tag: the sound controller and the camera shake.</summary>
internal static class SceneLinks
{
    public static audio_controller? SoundController(Behaviour from) =>
        from.Scene?.FindWithTag(Tags.SoundManager)?.Get<audio_controller>();

    public static screen_shake? CameraShake(Behaviour from) =>
        from.Scene?.FindWithTag(Tags.MainCamera)?.Get<screen_shake>();
}
