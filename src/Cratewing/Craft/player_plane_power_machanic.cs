using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Record;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// The plane's pickups: coins, diamonds and power-ups touched by the plane, and the timers of the magnet,
/// bullet boost and shield (a repeat pickup while one runs adds one more period), the wind and the cloud.
/// </summary>
public sealed class player_plane_power_machanic : Behaviour
{
    /// <summary>The boosted gun hits this much harder than the boost upgrade's own number.</summary>
    public const int BoostedImpactBonus = 3;

    /// <summary>Seconds a cloud takes the steering away.</summary>
    public const float CloudTime = 1;

    public int life_boost;
    public SceneObject? coin_score_number;
    public SceneObject? dimond_score_number;
    public float wind_time;
    public bool magnet_fflag;
    public int magnet_looping_number = 1;
    public bool bullet_boost_fflag;
    public int bullet_boost_looping_number = 1;
    public bool shield_flag;
    public int shield_looping_number = 1;
    public audio_controller? adc;
    public level_design? level_Design;

    /// <summary>The ultra-boost meter that counts the coins the plane collects; none without one.</summary>
    public ultra_boost_power? ultra_boost;

    private readonly PowerClock _magnetClock = new();
    private readonly PowerClock _boostClock = new();
    private readonly PowerClock _shieldClock = new();

    private shooting? Gun => Child(0)?.Get<shooting>();

    private SceneObject? Picture => Child(1);

    protected internal override void CheckCompanions(SceneObject owner) =>
        PickupHandlers.RefuseSecond<player_coin_collect>(this, owner);

    public override void OnCreate()
    {
        level_Design = Scene?.FindWithTag(Tags.LevelD)?.Get<level_design>();
        adc = Scene?.FindWithTag(Tags.SoundManager)?.Get<audio_controller>();
        // The level's labels are its own; a scene that did not link them still gets them by tag.
        coin_score_number ??= Scene?.FindWithTag(Tags.CoinScore);
        dimond_score_number ??= Scene?.FindWithTag(Tags.DimondScore);
        player_score.coin_counter = 0;
        player_score.dimond_counter = 0;
        magnet_fflag = false;
        bullet_boost_fflag = false;
        shield_flag = false;
    }

    /// <summary>Seconds left of a running magnet, bullet boost or shield; 0 when it is not running.</summary>
    public float TimeLeft(PowerKind kind) => kind switch
    {
        PowerKind.Magnet => magnet_fflag ? _magnetClock.Left(Time.Clock, magnet_looping_number) : 0,
        PowerKind.BulletBoost => bullet_boost_fflag ? _boostClock.Left(Time.Clock, bullet_boost_looping_number) : 0,
        PowerKind.Shield => shield_flag ? _shieldClock.Left(Time.Clock, shield_looping_number) : 0,
        _ => 0,
    };

    public override void OnContactBegin(SceneObject other)
    {
        switch (other.Tag)
        {
            case Tags.Coin:
                Collect(other, PickupSound.Coin);
                coin_score_number?.Get<player_score>()?.coin_score_add();
                ultra_boost?.coin_counter_updater();
                break;
            // A big diamond counts as a diamond too, so one that reaches the plane is never left floating.
            case Tags.Dimond or Tags.DimondB:
                Collect(other, PickupSound.Diamond);
                dimond_score_number?.Get<player_score>()?.dimond_score_add();
                break;
            case Tags.Magnet:
                PowerUp(other);
                if (magnet_fflag)
                    magnet_looping_number += 1;
                else
                    timepass(PowerKind.Magnet, Upgrade(UpgradeColumn.Magnet));
                break;
            case Tags.Wind:
                PowerUp(other);
                timepass(PowerKind.Wind, wind_time);
                break;
            case Tags.BulletPower1:
                PowerUp(other);
                if (Gun is { } gun)
                    gun.bullet_number += 1;
                break;
            case Tags.BulletBoost:
                PowerUp(other);
                if (bullet_boost_fflag)
                    bullet_boost_looping_number += 1;
                else
                    timepass(PowerKind.BulletBoost, Upgrade(UpgradeColumn.Boost));
                break;
            case Tags.LifeBoost:
                PowerUp(other);
                SceneObject.Get<helth_machanic>()?.plane_helth_boost(life_boost);
                break;
            case Tags.Shield:
                PowerUp(other);
                if (shield_flag)
                    shield_looping_number += 1;
                else
                    timepass(PowerKind.Shield, Upgrade(UpgradeColumn.Shield));
                break;
            case Tags.Cloud:
                if (!shield_flag && SceneObject.Get<joystick>() is { } stick)
                {
                    stick.take_input = false;
                    timepass(PowerKind.Cloud, CloudTime);
                }
                break;
        }
    }

    /// <summary>
    /// The timed routine of a power-up: <paramref name="select"/> picks the section, and every wait is
    /// <paramref name="time"/> seconds, fixed as it starts (it travels as the routine's argument, in its bits).
    /// </summary>
    public void timepass(PowerKind select, float time) => RunRoutine(select switch
    {
        PowerKind.Magnet => Magnet,
        PowerKind.Wind => Wind,
        PowerKind.BulletBoost => BulletBoost,
        PowerKind.Shield => Shield,
        _ => Cloud,
    }, BitConverter.SingleToInt32Bits(time));

    private static Wait Period(int time) => Wait.Seconds(BitConverter.Int32BitsToSingle(time));

    // Step 0 starts the power; each later step follows one more period, and the count is read again every time,
    // so a repeat pickup while it runs adds a period.
    private static readonly RoutineSteps Magnet = static (owner, period, time) =>
    {
        var power = (player_plane_power_machanic)owner;
        if (period == 0 && !power.MagnetOn(BitConverter.Int32BitsToSingle(time)))
            return null;
        if (period < power.magnet_looping_number)
            return Period(time);
        power.MagnetOff();
        return null;
    };

    private static readonly RoutineSteps Wind = static (owner, step, time) =>
    {
        var animator = ((player_plane_power_machanic)owner).Picture?.Get<Animator>();
        animator?.SetBool("wind", step == 0);
        return step == 0 ? Period(time) : null;
    };

    private static readonly RoutineSteps BulletBoost = static (owner, period, time) =>
    {
        var power = (player_plane_power_machanic)owner;
        if (period == 0)
            power.BoostOn(BitConverter.Int32BitsToSingle(time));
        if (period < power.bullet_boost_looping_number)
            return Period(time);
        power.BoostOff(BitConverter.Int32BitsToSingle(time));
        return null;
    };

    private static readonly RoutineSteps Shield = static (owner, period, time) =>
    {
        var power = (player_plane_power_machanic)owner;
        if (period == 0)
            power.ShieldOn(BitConverter.Int32BitsToSingle(time));
        if (period < power.shield_looping_number)
            return Period(time);
        power.ShieldOff();
        return null;
    };

    private static readonly RoutineSteps Cloud = static (owner, step, time) =>
    {
        if (step == 0)
            return Period(time);
        if (owner.SceneObject.Get<joystick>() is { } stick)
            stick.take_input = true;
        return null;
    };

    /// <summary>False when the plane's picture lost its animation: the level is lost, and the magnet stays marked as running.</summary>
    private bool MagnetOn(float time)
    {
        adc?.magnet_running_sound(true);
        magnet_fflag = true;
        var animator = Picture?.Get<Animator>();
        if (animator == null)
        {
            level_Design?.game_over();
            return false;
        }
        animator.SetBool("magnet", true);
        Picture?.Get<magnet_machanic>()?.magnet_power_toggol(true);
        Lights?.magnet_boost_on_off(true);
        _magnetClock.Start(Time.Clock, time);
        return true;
    }

    private void MagnetOff()
    {
        Picture?.Get<Animator>()?.SetBool("magnet", false);
        Picture?.Get<magnet_machanic>()?.magnet_power_toggol(false);
        Lights?.magnet_boost_on_off(false);
        magnet_fflag = false;
        magnet_looping_number = 1;
        adc?.magnet_running_sound(false);
    }

    private void BoostOn(float time)
    {
        bullet_boost_fflag = true;
        Lights?.bullet_boost_on_off(true);
        SetGunBullet(level_Design?.player_boost_bullet, (int)time + BoostedImpactBonus);
        _boostClock.Start(Time.Clock, time);
    }

    private void BoostOff(float time)
    {
        SetGunBullet(level_Design?.player_normal_bullet, (int)time);
        Lights?.bullet_boost_on_off(false);
        bullet_boost_fflag = false;
        bullet_boost_looping_number = 1;
    }

    private void ShieldOn(float time)
    {
        shield_flag = true;
        adc?.shield_running_sound(true);
        Child(3)?.Get<shield_machanic>()?.shild_on_off(true);
        Lights?.shield_boost_on_off(true);
        _shieldClock.Start(Time.Clock, time);
    }

    private void ShieldOff()
    {
        Child(3)?.Get<shield_machanic>()?.shild_on_off(false);
        Lights?.shield_boost_on_off(false);
        shield_flag = false;
        shield_looping_number = 1;
        adc?.shield_running_sound(false);
    }

    private power_active_light? Lights => SceneObject.Get<power_active_light>();

    private void SetGunBullet(List<SceneObject>? templates, int impact)
    {
        if (Gun is not { } gun)
            return;
        var plane = PlayerData.player_current_plane;
        if (templates != null && plane >= 0 && plane < templates.Count)
            gun.current_bullet = templates[plane];
        gun.current_bullet_impact_number = impact;
    }

    // The upgrade is read when the power-up starts; later upgrades never change a running one.
    private static float Upgrade(int column)
    {
        var plane = PlayerData.player_current_plane;
        var table = PlayerData.player_data;
        return plane >= 0 && plane < table.GetLength(0) && column < table.GetLength(1) ? table[plane, column] : 0;
    }

    private SceneObject? Child(int index) => index < Transform.ChildCount ? Transform.GetChild(index).SceneObject : null;

    private void Collect(SceneObject pickup, PickupSound sound)
    {
        var behaviours = pickup.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Area area)
                area.Enabled = false;
        }
        switch (sound)
        {
            case PickupSound.Coin:
                adc?.coin_get_sound();
                break;
            case PickupSound.Diamond:
                adc?.dimond_get_sound();
                break;
            case PickupSound.PowerUp:
                adc?.power_up_sound();
                break;
        }
        pickup.Destroy();
    }

    private void PowerUp(SceneObject pickup) => Collect(pickup, PickupSound.PowerUp);

    // Named rather than passed as a method of the sound controller, which would make a delegate every pickup.
    private enum PickupSound
    {
        Coin,
        Diamond,
        PowerUp,
    }
}
