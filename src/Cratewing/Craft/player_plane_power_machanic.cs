using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// The plane's pickups: coins, diamonds and power-ups touched by the plane, and the timers of
/// the magnet, bullet boost and shield.
/// </summary>
public sealed class player_plane_power_machanic : Behaviour
{
    public int life_boost;
    public SceneObject coin_score_number = null!;
    public SceneObject dimond_score_number = null!;
    public float wind_time;
    public bool magnet_fflag;
    public int magnet_looping_number = 1;
    public bool bullet_boost_fflag;
    public int bullet_boost_looping_number = 1;
    public bool shield_flag;
    public int shield_looping_number = 1;
    public audio_controller adc = null!;
    public level_design level_Design = null!;
}
