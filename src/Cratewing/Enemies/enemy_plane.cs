using Cratewing.Platform;
using Cratewing.Sound;
using Cratewing.World;

namespace Cratewing.Enemies;

/// <summary>
/// An enemy plane, tagged "enemy_pln": crosses the view firing bursts and drops coins and an
/// extra pickup when destroyed.
/// </summary>
public sealed class enemy_plane : Behaviour
{
    public audio_controller? adc;
    public SceneObject? enemy_plane_bullet;
    public int bullet_shooting_number;
    public bool shooting_bullet;
    public SceneObject? enemy_explod_particle_system;
    public screen_shake? sk;
    public SceneObject? tmp_object;
    public int bullet_impact_number;
    public SceneObject? coin;
    public SceneObject[] extra_something_boost = [];

    /// <summary>Destroys the plane with its drops.</summary>
    public void enemy_explod()
    {
    }
}
