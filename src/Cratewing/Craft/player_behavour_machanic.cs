using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// The player's plane's end: its explosion, the sounds and the report of the lost level.
/// </summary>
public sealed class player_behavour_machanic : Behaviour
{
    /// <summary>Seconds the plane's explosion plays before the plane is gone.</summary>
    public const float ExplosionTime = 0.8f;

    public audio_controller? adc;
    public level_design? level_Design;
    public SceneObject? player_explod_particle_system;

    public override void OnCreate()
    {
        adc = Scene?.FindWithTag(Tags.SoundManager)?.Get<audio_controller>();
        level_Design = Scene?.FindWithTag(Tags.LevelD)?.Get<level_design>();
    }

    /// <summary>Called once by the player's bar when the hit points run out.</summary>
    public void player_explod()
    {
        adc?.player_died_sound();
        adc?.box_explod_sound();
        if (player_explod_particle_system != null && Scene is { } scene)
        {
            var blast = scene.Instantiate(player_explod_particle_system, Transform.Position);
            blast.Transform.SetParent(Transform);
        }
        SceneObject.Destroy(ExplosionTime);
        level_Design?.game_over();
    }
}
