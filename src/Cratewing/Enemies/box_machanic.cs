using Cratewing.Platform;
using Cratewing.Sound;
using Cratewing.World;

namespace Cratewing.Enemies;

/// <summary>
/// The crate under a balloon: hangs until its balloon bursts, falls, and breaks into coins or the
/// power-ups its group's flags name.
/// </summary>
public sealed class box_machanic : Behaviour
{
    public SceneObject? coin;
    public SceneObject? magnet;
    public SceneObject? bullet_boost;
    public SceneObject? bullet_level_boost;
    public SceneObject? life_boost;
    public SceneObject? shield;
    public screen_shake? sk;
    public audio_controller? adc;
    public SceneObject? tmp_object;
    public SceneObject? tmp_obj;

    /// <summary>Breaks the box and releases its drops.</summary>
    public void got_shoot_box()
    {
    }

    /// <summary>The explosion effect; the box becomes intangible and invisible.</summary>
    public void box_explod()
    {
    }

    /// <summary>The balloon above has burst: the box falls.</summary>
    public void got_shoot_ballon()
    {
    }
}
