using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Sound;
using Cratewing.World;

namespace Cratewing.Craft;

/// <summary>
/// Hit points of anything that can be shot, and the game's whole damage table: each owner applies what
/// touches it by the other's tag and reports the new value to its bar, which its own tag picks.
/// </summary>
public sealed class helth_machanic : Behaviour
{
    /// <summary>A homing missile's damage to the plane, whatever the plane's maximum.</summary>
    public const int MissileDamage = 130;

    /// <summary>Seconds an enemy bullet lingers on the plane for its hit effect.</summary>
    public const float EnemyBulletLinger = 0.3f;

    public int total_helth_value;

    /// <summary>Current hit points; may go negative.</summary>
    public int current_helth_value;

    public helth_bar? ui_helth_bar_player;
    public helth_bar? ui_helth_bar_box;
    public helth_bar? ui_helth_bar_ballon;
    public helth_bar? ui_helth_bar_enemy_sp;
    public helth_bar? ui_helth_bar_enemy_pln;

    /// <summary>The shake behaviour on the main camera's object.</summary>
    public screen_shake? sk;

    /// <summary>The sound controller, found on the first frame for the player only: a hit on the plane is heard.</summary>
    public audio_controller? adc;

    /// <summary>The bar this owner's tag reports to.</summary>
    public helth_bar? OwnBar => SceneObject.Tag switch
    {
        Tags.Player => ui_helth_bar_player,
        Tags.Box => ui_helth_bar_box,
        Tags.Ballon => ui_helth_bar_ballon,
        Tags.EnemySp => ui_helth_bar_enemy_sp,
        Tags.EnemyPln => ui_helth_bar_enemy_pln,
        _ => null,
    };

    public override void OnFirstFrame()
    {
        sk = Scene?.FindWithTag(Tags.MainCamera)?.Get<screen_shake>();
        current_helth_value = total_helth_value;
        var tag = SceneObject.Tag;
        if (tag == Tags.Player)
        {
            ui_helth_bar_player = BarAt(2);
            adc = Scene?.FindWithTag(Tags.SoundManager)?.Get<audio_controller>();
        }
        else if (tag == Tags.Box)
        {
            ui_helth_bar_box = BarAt(1);
        }
        if (tag == Tags.Ballon)
            ui_helth_bar_ballon = SceneObject.Get<helth_bar>();
        if (tag == Tags.EnemySp)
            ui_helth_bar_enemy_sp = BarAt(1);
    }

    /// <summary>Life boost for the player: restores up to <paramref name="boost"/> hit points, never past the maximum.</summary>
    public void plane_helth_boost(int boost)
    {
        current_helth_value = Math.Min(total_helth_value, current_helth_value + boost);
        ui_helth_bar_player?.helth_bar_update(current_helth_value, total_helth_value);
    }

    public override void OnContactBegin(SceneObject other)
    {
        switch (SceneObject.Tag)
        {
            case Tags.Player:
                PlayerHit(other);
                break;
            case Tags.Box or Tags.Ballon or Tags.EnemySp:
                TargetHit(other);
                break;
            case Tags.EnemyPln:
                EnemyPlaneHit(other);
                break;
        }
    }

    private void PlayerHit(SceneObject other)
    {
        switch (other.Tag)
        {
            case Tags.EnemyBullet:
                current_helth_value -= other.Get<enemy_bullet_machanic>()?.enemy_bullet_impact ?? 0;
                if (other.Transform.ChildCount > 0)
                    other.Transform.GetChild(ChildSlots.Effect.First).SceneObject.Get<ParticleEffect>()?.Play();
                sk?.screen_shaking(1);
                Report();
                other.Destroy(EnemyBulletLinger);
                break;
            case Tags.Box:
                Lose(Math.Abs(other.Get<helth_machanic>()?.current_helth_value ?? 0));
                break;
            case Tags.Missile:
                Lose(MissileDamage);
                break;
            case Tags.Ballon or Tags.EnemySp or Tags.ShieldBallon or Tags.EnemyPln:
                Lose(MaximumOf(other));
                break;
        }
    }

    private void TargetHit(SceneObject other)
    {
        switch (other.Tag)
        {
            case Tags.Bullet or Tags.BulletBst:
                Lose(other.Get<bullet_machanic>()?.bullet_impact_number ?? 0);
                break;
            case Tags.Laser:
                Lose(other.Get<laser_bullet>()?.laser_impact_number ?? 0);
                break;
            case Tags.Player:
                // The plane always bursts a balloon it touches; a box or boss takes the plane's maximum.
                Lose(SceneObject.Tag == Tags.Ballon ? total_helth_value : MaximumOf(other));
                break;
        }
    }

    private void EnemyPlaneHit(SceneObject other)
    {
        switch (other.Tag)
        {
            case Tags.Bullet or Tags.BulletBst:
                Lose(other.Get<bullet_machanic>()?.bullet_impact_number ?? 0);
                break;
            case Tags.Player:
                Lose(MaximumOf(other));
                break;
            case Tags.Laser:
                Lose(other.Get<laser_bullet>()?.laser_impact_number ?? 0);
                break;
        }
    }

    private void Lose(int amount)
    {
        current_helth_value -= amount;
        Report();
    }

    private void Report()
    {
        if (SceneObject.Tag == Tags.Player)
        {
            SceneObject.GetInChildren<PlaneLook>()?.Flash();
            adc?.player_got_shot_sound();
        }
        OwnBar?.helth_bar_update(current_helth_value, total_helth_value);
    }

    private static int MaximumOf(SceneObject other) => other.Get<helth_machanic>()?.total_helth_value ?? 0;

    private helth_bar? BarAt(int child)
    {
        var t = Transform;
        if (t.ChildCount <= child || t.GetChild(child).ChildCount <= ChildSlots.BarHolder.Bar)
            return null;
        return t.GetChild(child).GetChild(ChildSlots.BarHolder.Bar).SceneObject.Get<helth_bar>();
    }
}
