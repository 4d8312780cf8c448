using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.Craft;

/// <summary>
/// The lighter pickup handler a plane may carry instead of <see cref="player_plane_power_machanic"/>: it counts
/// coins and big diamonds, and runs the magnet and the wind, the magnet for the level's own magnet time rather
/// than the plane's upgrade. It plays no sound and updates no label; the counters are read at the level's end.
/// </summary>
public sealed class player_coin_collect : Behaviour
{
    public level_design? level_Design;

    /// <summary>Seconds of one magnet period: the level's magnet time, copied on creation.</summary>
    public float magnet_time;

    public float wind_time;

    public bool fflag;

    public int magnet_looping_number = 1;

    private SceneObject? Picture => Transform.ChildCount > 1 ? Transform.GetChild(1).SceneObject : null;

    protected internal override void CheckCompanions(SceneObject owner) =>
        PickupHandlers.RefuseSecond<player_plane_power_machanic>(this, owner);

    public override void OnCreate()
    {
        level_Design = Scene?.FindWithTag(Tags.LevelD)?.Get<level_design>();
        player_score.coin_counter = 0;
        player_score.dimond_counter = 0;
        fflag = false;
        magnet_time = level_Design?.magnet_time ?? 0;
    }

    public override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "coin")
        {
            player_score.coin_counter += 1;
            other.Destroy();
        }
        if (other.Tag == "dimond_b")
        {
            player_score.dimond_counter += 1;
            other.Destroy();
            return;
        }
        if (other.Tag == "magnet")
        {
            other.Destroy();
            if (fflag)
                magnet_looping_number += 1;
            else
                StartRoutine(timepass(PowerKind.Magnet, magnet_time));
        }
        else if (other.Tag == "wind")
        {
            other.Destroy();
            StartRoutine(timepass(PowerKind.Wind, wind_time));
        }
    }

    /// <param name="select">The magnet or the wind; other kinds are the full handler's and do nothing here.</param>
    /// <param name="time">Seconds of each wait, fixed as the routine starts.</param>
    public IEnumerator<Wait> timepass(PowerKind select, float time) => select switch
    {
        PowerKind.Magnet => Magnet(time),
        PowerKind.Wind => Wind(time),
        _ => Enumerable.Empty<Wait>().GetEnumerator(),
    };

    private IEnumerator<Wait> Magnet(float time)
    {
        fflag = true;
        var animator = Picture?.Get<Animator>();
        var field = Picture?.Get<magnet_machanic>();
        animator?.SetBool("magnet", true);
        field?.magnet_power_toggol(true);
        // The count is read again after every wait, so a magnet picked up meanwhile adds a period.
        for (var i = 0; i < magnet_looping_number; i++)
            yield return Wait.Seconds(time);
        field?.magnet_power_toggol(false);
        fflag = false;
        magnet_looping_number = 1;
        animator?.SetBool("magnet", false);
    }

    private IEnumerator<Wait> Wind(float time)
    {
        var animator = Picture?.Get<Animator>();
        animator?.SetBool("wind", true);
        yield return Wait.Seconds(time);
        animator?.SetBool("wind", false);
    }
}
