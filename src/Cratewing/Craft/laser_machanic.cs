using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// The laser squad special gun: on its button it flies out to the firing position, fires
/// volleys from its muzzles and flies back.
/// </summary>
public sealed class laser_machanic : Behaviour
{
    public Transform[] gun_position = [];
    public Transform active_position = null!;
    public Transform deactive_positon = null!;
    public SceneObject laser_bullet = null!;
    public Button laser_button = null!;

    /// <summary>True when not flying to the firing position.</summary>
    public bool active_pos;
    public bool shooting_flag;
    public bool deactive_pos;
    public audio_controller adc = null!;
    public SceneObject sqad_icon_particle_system = null!;
    public ParticleEffect? tmp_obj_for_particle;

    public void laser_shoot()
    {
    }
}
