using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// The plane's main gun: one call of <see cref="shoot"/> fires one volley whose pattern
/// follows the gun level.
/// </summary>
public sealed class shooting : Behaviour
{
    public SceneObject current_bullet = null!;
    public int current_bullet_impact_number;
    public SceneObject boost_bullet = null!;
    public SceneObject over_power_bullet = null!;
    public Transform fire_point = null!;

    /// <summary>The gun level.</summary>
    public int bullet_number = 1;

    public SceneObject? tmp_bullet;
    public SceneObject shooting_button_particle = null!;
    public SceneObject shooting_button_impact_particle = null!;
    public ParticleEffect? tmp_shootin_button_impact;
    public audio_controller adc = null!;

    /// <summary>The fire button's idle effect has been started.</summary>
    public bool tmp;

    public void shoot()
    {
    }
}
