using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.World;

namespace Cratewing.Craft;

/// <summary>
/// The ultra boost meter: every coin the plane collects charges it, every third releases a spark at its
/// logo, and a full charge enables its button. Pressing the button (or U, or the gamepad's Y) writes
/// "check out" to the log and fires a salvo of over-power volleys; the charge is then spent until the next.
/// </summary>
public sealed class ultra_boost_power : Behaviour
{
    public const int SalvoVolleys = 3;
    public const float SalvoPause = 0.15f;

    /// <summary>Sparks made as the level opens; more than the most a level has released (about 70).</summary>
    public const int SparksStocked = 128;

    public SceneObject ultra_boost_logo = null!;
    public int coin_counter;
    public int power_active_coin_number;
    public SceneObject ultra_boost_particle_system = null!;
    public SceneObject? tmp_obj;

    /// <summary>The coin counter divided by 3.</summary>
    public int coin_counter_checker;
    public int last_counter_number;
    public bool flag;
    public Button ultra_power_button = null!;
    public SceneObject? for_referance_particle;

    /// <summary>The gun the salvo fires; none leaves the button with its log line only.</summary>
    public shooting? gun;

    /// <summary>The meter picture, filled by the charge; none without one.</summary>
    public Image? Meter;

    public override void OnCreate()
    {
        if (Scene is not { } scene)
            return;
        var pool = new ObjectQueue(scene, ultra_boost_particle_system);
        object_pool.ultra_boost_particle_system = pool;
        coin_counter = 0;
        coin_counter_checker = 0;
        // Every third coin releases a new spark: the level's are made now (a level has about 200 coins at most).
        scene.Stock(ultra_boost_particle_system, SparksStocked);
        pool.EnsureCapacity(SparksStocked + 2);
        // The sparks join beside the meter and stay there once collected, waiting in the pool.
        Transform.Parent?.EnsureChildCapacity(Transform.Parent.ChildCount + SparksStocked + 2);
        for (var i = 0; i < 2; i++)
        {
            var copy = scene.Instantiate(ultra_boost_particle_system, Transform.Position, 0, Transform.Parent);
            copy.SetActive(false);
            pool.Return(copy);
        }
        last_counter_number = coin_counter_checker;
    }

    public void coin_counter_updater()
    {
        coin_counter += 1;
        coin_counter_checker = coin_counter / 3;
        if (coin_counter_checker != last_counter_number && Scene is { } scene)
        {
            last_counter_number = coin_counter_checker;
            // Copied under this object's parent so the spark shows on the HUD beside the logo.
            var spark = scene.Instantiate(ultra_boost_particle_system, Transform.Position, 0, Transform.Parent);
            spark.SetActive(true);
            spark.Get<ParticleEffect>()?.Play();
            tmp_obj = spark;
            flag = true;
            for_referance_particle = spark;
        }
        if (coin_counter >= power_active_coin_number)
        {
            coin_counter = 0;
            coin_counter_checker = 0;
            last_counter_number = 0;
            ultra_power_button.Interactable = true;
        }
    }

    public void ultra_boost()
    {
        Engine.Log.Debug("check out");
        if (gun == null || !ultra_power_button.Interactable)
            return;
        ultra_power_button.Interactable = false;
        RunRoutine(Salvo);
    }

    public override void OnFrame()
    {
        if (Meter != null)
            Meter.FillAmount = ultra_power_button.Interactable ? 1 : (float)coin_counter / Math.Max(1, power_active_coin_number);
        var input = Engine.Input;
        if (input.ActionWentDown(GameAction.UltraBoost) && ultra_power_button.Interactable && ultra_power_button.SceneObject.ActiveInHierarchy)
            ultra_boost();
    }

    public override void OnPhysicsStep()
    {
        if (!flag || !SceneObject.Exists(tmp_obj))
            return;
        var logo = ultra_boost_logo.Transform.Position;
        var next = Planar.MoveTowards(new Vector2(logo.X, logo.Y), new Vector2(Transform.Position.X, Transform.Position.Y), 2 * Time.PhysicsStep);
        tmp_obj!.Transform.Position = new Vector3(next, 0);
    }

    // The gun is the one the salvo started with: the routine keeps it as the volleys go.
    private shooting? _salvoGun;

    private static readonly RoutineSteps Salvo = static (owner, volley, _) =>
    {
        var power = (ultra_boost_power)owner;
        if (volley == 0)
            power._salvoGun = power.gun;
        if (volley >= SalvoVolleys || power._salvoGun is not { Exists: true } salvoGun)
            return null;
        salvoGun.OverPowerVolley();
        return Wait.Seconds(SalvoPause);
    };
}
