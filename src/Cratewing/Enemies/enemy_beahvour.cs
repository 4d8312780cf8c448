using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Enemies;

/// <summary>
/// A boss, tagged "enemy_sp": flies its waypoint loop, stops to fire its patterns and explodes
/// into coins, a magnet and a diamond.
/// </summary>
public sealed class enemy_beahvour : Behaviour
{
    public SceneObject[] enemy_transform_position = [];
    public float[] speed = [];
    public float[] _time = [];
    public int pos_num;
    public bool waiting_flag;
    public SceneObject? enemy_bullet;
    public SceneObject? enemy_gun;
    public SceneObject? coin;
    public SceneObject? magnet;
    public SceneObject? dimond;
    public audio_controller? adc;
    public SceneObject? enemy_explod_particle_system;
    public int mark_the_boss;

    /// <summary>Called once when the boss's hit points run out.</summary>
    public void enemy_explod()
    {
    }
}
