using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// Lights the indicators that no timer drives: the coin, life and gun-level indicators for a moment after
/// a coin, a heal or a gun level, and the laser indicator while the squad has uses left.
/// </summary>
public sealed class IndicatorCues : Behaviour
{
    /// <summary>Seconds a cue stays lit.</summary>
    public const float CueTime = 1;

    public power_active_light Lights = null!;
    public player_plane_power_machanic Power = null!;
    public laser_machanic? Squad;

    private int _coins;
    private int _health;
    private int _gunLevel;
    private bool _laserLit;
    private bool _primed;
    private readonly float[] _litFor = new float[3];

    private helth_machanic? Health => Power.SceneObject.Get<helth_machanic>();

    private shooting? Gun => Power.Transform.ChildCount > 0 ? Power.Transform.GetChild(ChildSlots.Plane.Gun).SceneObject.Get<shooting>() : null;

    public override void OnFirstFrame()
    {
        Lights.coin_on_off(false);
        Lights.life_boost_on_off(false);
        Lights.bullet_level_boost_on_off(false);
    }

    public override void OnFrame()
    {
        if (!Power.Exists)
            return;
        // The plane's hit points are filled on its own first frame, so the first look only takes note.
        if (!_primed)
        {
            _primed = true;
            Remember();
        }
        if (player_score.coin_counter > _coins)
            Light(0);
        if (Health is { } health && health.current_helth_value > _health)
            Light(1);
        if (Gun is { } gun && gun.bullet_number > _gunLevel)
            Light(2);
        Remember();
        for (var i = 0; i < _litFor.Length; i++)
        {
            if (_litFor[i] <= 0)
                continue;
            _litFor[i] -= Time.FrameTime;
            if (_litFor[i] <= 0)
                Switch(i, false);
        }
        var laser = Squad != null && Squad.Exists && Squad.UsesLeft() > 0;
        if (laser != _laserLit)
        {
            _laserLit = laser;
            Lights.laser_boost_on_off(laser);
        }
    }

    private void Light(int cue)
    {
        _litFor[cue] = CueTime;
        Switch(cue, true);
    }

    private void Switch(int cue, bool on)
    {
        switch (cue)
        {
            case 0:
                Lights.coin_on_off(on);
                break;
            case 1:
                Lights.life_boost_on_off(on);
                break;
            default:
                Lights.bullet_level_boost_on_off(on);
                break;
        }
    }

    private void Remember()
    {
        _coins = player_score.coin_counter;
        _health = Health?.current_helth_value ?? 0;
        _gunLevel = Gun?.bullet_number ?? 0;
    }
}
