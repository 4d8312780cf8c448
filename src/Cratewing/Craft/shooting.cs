using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Visuals;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// The plane's main gun: one call of <see cref="shoot"/> fires one volley whose pattern follows the gun
/// level. Each press of the fire action (N, Space or the gamepad's A unless rebound) fires one volley at
/// once; with the "Hold to fire" setting on, holding it fires again at a quick tapper's pace
/// (<see cref="HoldToFire"/>). The fire action does nothing while the game is paused.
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

    /// <summary>The fire button's idle effect, a scene object with a particle effect.</summary>
    public SceneObject? shooting_button_particle;

    /// <summary>The flash played on every shot; copied at the muzzle on creation.</summary>
    public SceneObject? shooting_button_impact_particle;
    public ParticleEffect? tmp_shootin_button_impact;
    public audio_controller? adc;

    /// <summary>The fire button's idle effect has been started.</summary>
    public bool tmp;

    private double _nextHeldVolley;

    public override void OnCreate()
    {
        tmp = false;
        adc = Scene?.FindWithTag(Tags.SoundManager)?.Get<audio_controller>();
        if (shooting_button_impact_particle != null && Scene is { } scene)
        {
            var flash = scene.Instantiate(shooting_button_impact_particle, fire_point.Position, 0, fire_point);
            tmp_shootin_button_impact = flash.Get<ParticleEffect>();
        }
    }

    public override void OnFrame()
    {
        if (!tmp && shooting_button_particle?.Get<ParticleEffect>() is { IsPlaying: false } idle)
        {
            idle.Play();
            tmp = true;
        }
        // Read once per frame, not per physics step, so one press is always exactly one volley.
        var input = Engine.Input;
        if (Time.TimeScale <= 0)
            return;
        if (input.ActionWentDown(GameAction.Fire))
        {
            shoot();
            _nextHeldVolley = Time.Clock + HoldToFire.Interval;
        }
        else if (input.ActionHeld(GameAction.Fire) && Time.Clock >= _nextHeldVolley && HoldToFire.IsOn(Engine.Settings))
        {
            shoot();
            // Counted from the volley due, not the frame it fell in, so the pace holds at any frame rate.
            _nextHeldVolley = Math.Max(_nextHeldVolley + HoldToFire.Interval, Time.Clock);
        }
    }

    public void shoot()
    {
        adc?.player_shooting_sound();
        tmp_shootin_button_impact?.Play();
        if (bullet_number >= VolleyPatterns.OverPowerLevel)
            bullet_number = -1;
        if (bullet_number == -1)
        {
            OverPowerVolley();
            bullet_number = 5;
            return;
        }
        Fire(current_bullet, VolleyPatterns.ForLevel(bullet_number));
    }

    /// <summary>The seven-bullet over-power volley, leaving the gun level as it is.</summary>
    public void OverPowerVolley() => Fire(over_power_bullet, VolleyPatterns.OverPower);

    private void Fire(SceneObject template, IReadOnlyList<GunShot> shots)
    {
        if (Scene is not { } scene || shots.Count == 0)
            return;
        var muzzle = fire_point.Position;
        // An index loop: a foreach over the read-only list boxes an enumerator every volley.
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            // Shots come back to the gun's queue when they go, and leave it again as fresh copies.
            var copy = scene.QueueFor(template).Take(muzzle + new Vector3(shot.Dx, shot.Dy, 0), shot.Angle);
            if (shot.Enlarge != 0)
                copy.Transform.LocalScale += new Vector3(shot.Enlarge, shot.Enlarge, 0);
            tmp_bullet = copy;
            if (copy.Get<bullet_machanic>() is { } bullet)
                bullet.bullet_impact_number = current_bullet_impact_number + shot.ExtraImpact;
        }
    }
}
