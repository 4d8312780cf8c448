using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Sound;
using Cratewing.World;

namespace Cratewing.Enemies;

/// <summary>
/// The balloon that carries a crate: bursts when its hit points run out or the shield touches it.
/// </summary>
public sealed class ballon_machanic : Behaviour
{
    public audio_controller? adc;
    public SceneObject? tmp_obj;

    public override void OnCreate() => adc = SceneLinks.SoundController(this);

    /// <summary>Bursts the balloon and lets its box fall.</summary>
    public void ballon_explod()
    {
        tmp_obj = PooledEffect.PlayNext(object_pool.balloon_explotion_pool, Transform.Position, this, nameof(object_pool.balloon_explotion_pool));
        // Once the box is gone the balloon is the group's only child.
        if (Transform.Parent is { ChildCount: > 1 } root)
            root.GetChild(ChildSlots.BalloonGroup.Box).SceneObject.Get<box_machanic>()?.got_shoot_ballon();
        if (SceneObject.Get<CapsuleArea>() is { } area)
            area.Enabled = false;
        adc?.ballon_explod_sound();
        SceneObject.Destroy(0.1f);
    }
}
