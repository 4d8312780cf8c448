using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.Enemies;

/// <summary>
/// A small hostile balloon that only bursts: plain bullets wear it down; it gives no score, sound or drop.
/// </summary>
public sealed class small_enemy_ballon : Behaviour
{
    /// <summary>Remaining hit points; the template holds the starting value.</summary>
    public int ballon_helth_value;

    public override void OnContactBegin(SceneObject other)
    {
        // Boosted bullets and the laser pass it by.
        if (other.Tag != Tags.Bullet)
            return;
        other.Destroy();
        ballon_helth_value -= other.Get<bullet_machanic>()?.bullet_impact_number ?? 0;
        if (ballon_helth_value > 0)
            return;
        if (Transform.ChildCount > 0)
            Transform.GetChild(ChildSlots.Effect.First).SceneObject.Get<ParticleEffect>()?.Play();
        SceneObject.Destroy(0.4f);
    }
}
