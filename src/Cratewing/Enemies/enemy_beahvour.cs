using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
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

    /// <summary>A broken path is reported once, not every step.</summary>
    private bool _pathFaultLogged;

    public override void OnFirstFrame() => adc = SceneLinks.SoundController(this);

    public override void OnPhysicsStep() => on_to_next_position();

    /// <summary>Called once when the boss's hit points run out.</summary>
    public void enemy_explod()
    {
        adc?.enemy_died_sound();
        if (SceneObject.Get<Sprite>() is { } sprite)
            sprite.Visible = false;
        // A child of the boss, so the blast moves and goes with it.
        if (enemy_explod_particle_system != null)
            Scene!.Instantiate(enemy_explod_particle_system, Transform.Position, 0, Transform);
        coins_and_dimond();
        SceneObject.Destroy(1);
    }

    /// <summary>Ten coins, a magnet and a diamond around the boss; the same for every boss.</summary>
    public void coins_and_dimond()
    {
        var p = Transform.Position;
        Drop(coin, p.X + 0.5f, p.Y);
        Drop(coin, p.X + 0.5f, p.Y + 0.3f);
        Drop(coin, p.X + 0.5f, p.Y - 0.3f);
        Drop(coin, p.X - 0.2f, p.Y + 0.3f);
        Drop(coin, p.X - 0.7f, p.Y + 0.3f);
        Drop(coin, p.X + 0.2f, p.Y + 0.5f);
        Drop(coin, p.X + 0.2f, p.Y - 0.5f);
        Drop(coin, p.X + 0.7f, p.Y - 0.2f);
        Drop(coin, p.X + 0.6f, p.Y - 0.1f);
        Drop(coin, p.X, p.Y);
        Drop(magnet, p.X, p.Y - 0.5f);
        Drop(dimond, p.X + 0.1f, p.Y + 0.1f);
    }

    public void shoot() => Fire(BossVolleys.shoot);

    public void shoot_2() => Fire(BossVolleys.shoot_2);

    public void shooting_mode_1() => Fire(BossVolleys.shooting_mode_1);

    public void shooting_mode_2() => Fire(BossVolleys.shooting_mode_2);

    /// <summary>Flies toward the current waypoint; once there, starts the stop.</summary>
    private void on_to_next_position()
    {
        if (!CurrentWaypoint(out var target))
            return;
        var p = Transform.Position;
        // Over all three coordinates: a waypoint off depth 0 is never reached.
        if (Vector3.DistanceSquared(p, target) >= 1e-10f)
        {
            var flat = Approach.MoveTowards(p with { Z = 0 }, target with { Z = 0 }, speed[pos_num] * Time.FrameTime);
            Transform.Position = flat;
            return;
        }
        if (!waiting_flag)
            RunRoutine(waiting, BitConverter.SingleToInt32Bits(_time[pos_num]));
    }

    /// <summary>
    /// The stop at a waypoint, with the volleys of the boss's pattern set; its argument is the stop's length in
    /// seconds (in its bits). Step 0 starts the stop, each later one follows a wait.
    /// </summary>
    private static readonly RoutineSteps waiting = static (owner, step, bits) =>
    {
        var boss = (enemy_beahvour)owner;
        var time = BitConverter.Int32BitsToSingle(bits);
        var pattern = boss.mark_the_boss is 1 or 2 ? boss.mark_the_boss : 0;
        switch (step)
        {
            case 0:
                boss.waiting_flag = true;
                if (pattern != 0)
                    return Wait.Seconds(time * 0.5f - 0.1f);
                break;
            case 1:
                boss.shoot();
                return Wait.Seconds(0.2f);
            case 2:
                if (pattern == 1)
                    boss.shoot_2();
                else
                    boss.shooting_mode_1();
                return Wait.Seconds(pattern == 1 ? time * 0.5f - 0.1f : time * 0.5f);
            default:
                if (pattern == 2)
                    boss.shooting_mode_2();
                break;
        }
        boss.waiting_flag = false;
        boss.pos_num++;
        if (boss.pos_num >= boss.enemy_transform_position.Length)
            boss.pos_num = 0;
        return null;
    };

    /// <summary>
    /// The current waypoint's position. A path with no waypoints, a waypoint gone from the scene or too few
    /// speeds or stop times is a template mistake: the boss holds still and says so once.
    /// </summary>
    private bool CurrentWaypoint(out Vector3 target)
    {
        target = default;
        var i = pos_num;
        string? fault = null;
        if (i >= enemy_transform_position.Length || i < 0)
            fault = $"has no waypoint {i} ({enemy_transform_position.Length} in its path)";
        else if (!SceneObject.Exists(enemy_transform_position[i]))
            fault = $"waypoint {i} is gone";
        else if (i >= speed.Length || i >= _time.Length)
            fault = $"has no speed or stop time for waypoint {i}";
        if (fault == null)
        {
            target = enemy_transform_position[i].Transform.Position;
            return true;
        }
        if (!_pathFaultLogged)
            Engine.Log.Write($"{SceneObject.Name} {fault}, so it holds still.");
        _pathFaultLogged = true;
        return false;
    }

    private void Fire(VolleyShot[] volley)
    {
        adc?.enemy_shooting_sound();
        if (enemy_bullet == null)
            return;
        foreach (var shot in volley)
        {
            // Read each time: the muzzle may move while the volley is laid out.
            var gun = SceneObject.Exists(enemy_gun) ? enemy_gun!.Transform.Position : Transform.Position;
            Scene!.QueueFor(enemy_bullet).Take(new Vector3(gun.X + shot.Dx, gun.Y + shot.Dy, 0), shot.Angle);
        }
    }

    private void Drop(SceneObject? template, float x, float y)
    {
        if (template != null)
            Scene!.QueueFor(template).Take(new Vector3(x, y, 0));
    }
}
