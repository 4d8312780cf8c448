using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// The laser squad special gun: on its button (or L, or the gamepad's X) it flies out to the firing
/// position, fires ten volleys from its muzzles and flies back. Each use adds 3 to the level's "laser_co"
/// counter, and the button comes back only while the plane's laser upgrade is at least the counter.
/// </summary>
public sealed class laser_machanic : Behaviour
{
    public const int Volleys = 10;
    public const float ShotPause = 0.2f;

    /// <summary>World units per second the squad flies out and back.</summary>
    public const float FlightSpeed = 8;

    /// <summary>What one use adds to the level's counter.</summary>
    public const int CounterPerUse = 3;

    public Transform[] gun_position = [];
    public Transform active_position = null!;
    public Transform deactive_positon = null!;
    public SceneObject? laser_bullet;
    public Button laser_button = null!;

    /// <summary>True when not flying to the firing position.</summary>
    public bool active_pos;
    public bool shooting_flag;
    public bool deactive_pos;
    public audio_controller? adc;
    public SceneObject? sqad_icon_particle_system;
    public ParticleEffect? tmp_obj_for_particle;

    // The button is enabled at the start of the level only when the player owns the gun.
    private bool _owned;

    private static int LaserUpgrade
    {
        get
        {
            var plane = PlayerData.player_current_plane;
            var table = PlayerData.player_data;
            return plane >= 0 && plane < table.GetLength(0) && UpgradeColumn.Laser < table.GetLength(1) ? table[plane, UpgradeColumn.Laser] : 0;
        }
    }

    /// <summary>Uses still to come in this level, counting a use now in flight as spent.</summary>
    public int UsesLeft()
    {
        if (!_owned)
            return 0;
        var counter = Engine.Settings.GetInt(SettingsKeys.LaserCo);
        return counter <= LaserUpgrade ? (LaserUpgrade - counter) / CounterPerUse + 1 : 0;
    }

    public override void OnCreate()
    {
        adc = Scene?.FindWithTag(Tags.SoundManager)?.Get<audio_controller>();
        if (sqad_icon_particle_system != null && Scene is { } scene)
        {
            var ready = scene.Instantiate(sqad_icon_particle_system, laser_button.Transform.Position, 0, laser_button.Transform);
            tmp_obj_for_particle = ready.Get<ParticleEffect>();
        }
        tmp_obj_for_particle?.Stop();
    }

    public override void OnFirstFrame()
    {
        // The level controller stores 5 on its own creation; clearing the counter here, later, gives a
        // laser upgrade of L its 1 + L div 3 uses per level.
        Engine.Settings.SetInt(SettingsKeys.LaserCo, 0);
        active_pos = true;
        shooting_flag = false;
        deactive_pos = false;
        _owned = laser_button.Interactable;
        if (_owned)
            tmp_obj_for_particle?.Play();
        else
            tmp_obj_for_particle?.Stop();
    }

    public override void OnFrame()
    {
        var input = Engine.Input;
        if (input.ActionWentDown(GameAction.Laser) && laser_button.Interactable && laser_button.SceneObject.ActiveInHierarchy)
            laser_shoot();
    }

    public void laser_shoot()
    {
        laser_button.Interactable = false;
        var settings = Engine.Settings;
        settings.SetInt(SettingsKeys.LaserCo, settings.GetInt(SettingsKeys.LaserCo) + CounterPerUse);
        tmp_obj_for_particle?.Stop();
        active_pos = false;
        shooting_flag = false;
        // A press while the squad flies back turns it round; both moves at once would hold it in place.
        deactive_pos = false;
    }

    public override void OnPhysicsStep()
    {
        var step = FlightSpeed * Time.PhysicsStep;
        if (!active_pos)
        {
            if (Transform.Position != active_position.Position)
            {
                MoveTowards(active_position.Position, step);
            }
            else
            {
                active_pos = true;
                if (!shooting_flag)
                {
                    shooting_flag = true;
                    RunRoutine(shooting_bullet);
                }
            }
        }
        if (!deactive_pos)
            return;
        if (Transform.Position != deactive_positon.Position)
            MoveTowards(deactive_positon.Position, step);
        else
            deactive_pos = false;
    }

    /// <summary>The squad's shots, one muzzle after another for each volley (step i fires shot i), then home.</summary>
    private static readonly RoutineSteps shooting_bullet = static (owner, shot, argument) =>
    {
        var squad = (laser_machanic)owner;
        var muzzles = squad.gun_position;
        if (shot < Volleys * muzzles.Length)
        {
            if (squad.laser_bullet != null)
                _ = squad.Scene?.QueueFor(squad.laser_bullet).Take(muzzles[shot % muzzles.Length].Position);
            squad.adc?.squad_shooting_sound();
            return Wait.Seconds(ShotPause);
        }
        squad.Home();
        return null;
    };

    private void Home()
    {
        deactive_pos = true;
        if (LaserUpgrade < Engine.Settings.GetInt(SettingsKeys.LaserCo, 5))
            return;
        laser_button.Interactable = true;
        tmp_obj_for_particle?.Play();
    }

    private void MoveTowards(Vector3 target, float step)
    {
        var here = Transform.Position;
        var next = Planar.MoveTowards(new Vector2(here.X, here.Y), new Vector2(target.X, target.Y), step);
        Transform.Position = new Vector3(next, target.Z);
    }
}
