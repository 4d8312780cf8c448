using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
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

    /// <summary>
    /// Set by the break. A broken box lingers 0.1 s before it goes; a balloon bursting in that time
    /// must not switch its area back on, or the invisible box could break (and drop) a second time.
    /// </summary>
    private bool _broken;

    public override void OnCreate()
    {
        sk = SceneLinks.CameraShake(this);
        adc = SceneLinks.SoundController(this);
    }

    /// <summary>Breaks the box and releases its drops.</summary>
    public void got_shoot_box()
    {
        if (_broken)
            return;
        _broken = true;
        if (SceneObject.Get<BoxArea>() is { } area)
        {
            area.IsTrigger = false;
            area.Enabled = false;
        }
        box_explod();
        var root = Transform.Parent;
        if (root?.GetChild(ChildSlots.BalloonGroup.Rope).SceneObject.Get<Body>() is { } freed)
        {
            freed.Kind = BodyKind.Dynamic;
            freed.GravityScale = -1;
        }
        ReleaseDrops(root?.SceneObject.Get<special_power_generator>());
        adc?.box_explod_sound();
        sk?.screen_shaking(1);
        SceneObject.Destroy(0.1f);
    }

    /// <summary>The explosion effect; the box becomes intangible and invisible.</summary>
    public void box_explod()
    {
        tmp_obj = PooledEffect.PlayNext(object_pool.box_explotion_pool, Transform.Position, this, nameof(object_pool.box_explotion_pool));
        if (SceneObject.Get<BoxArea>() is { } area)
            area.Enabled = false;
        if (SceneObject.Get<Sprite>() is { } sprite)
            sprite.Visible = false;
    }

    /// <summary>The balloon above has burst: the box falls.</summary>
    public void got_shoot_ballon()
    {
        if (_broken)
            return;
        if (SceneObject.Get<BoxArea>() is { } area)
            area.Enabled = true;
        if (SceneObject.Get<Body>() is { } body)
            body.Kind = BodyKind.Dynamic;
    }

    /// <summary>A box that reaches the grass leaves three coins on it and falls on.</summary>
    public override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != Tags.Grass)
            return;
        var x = Transform.Position.X;
        var ground = other.Transform.Position;
        Drop(coin, new Vector3(x + 1, ground.Y + 0.189f, ground.Z));
        Drop(coin, new Vector3(x, ground.Y + 0.189f, ground.Z));
        Drop(coin, new Vector3(x - 1, ground.Y + 0.189f, ground.Z));
    }

    private void ReleaseDrops(special_power_generator? flags)
    {
        if (flags == null)
        {
            Engine.Log.Write($"{SceneObject.Name}: its group has no drop flags, so it drops nothing.");
            return;
        }
        var p = Transform.Position;
        if (flags.coin)
        {
            Drop(coin, new Vector3(p.X + 0.5f, p.Y + 0.3f, p.Z));
            Drop(coin, new Vector3(p.X, p.Y + 0.3f, p.Z));
            Drop(coin, new Vector3(p.X - 0.5f, p.Y, p.Z));
            return;
        }
        if (flags.magnet_power)
            Drop(magnet, new Vector3(p.X, p.Y + 0.3f, p.Z));
        if (flags.bullet_boost)
            Drop(bullet_boost, new Vector3(p.X, p.Y + 0.3f, p.Z));
        if (flags.life_boost)
            Drop(life_boost, new Vector3(p.X - 0.5f, p.Y, p.Z));
        if (flags.bullet_level_boost)
            Drop(bullet_level_boost, new Vector3(p.X - 0.5f, p.Y + 0.3f, p.Z));
        if (flags.shield)
            Drop(shield, new Vector3(p.X - 0.5f, p.Y - 0.3f, p.Z));
    }

    private void Drop(SceneObject? template, Vector3 at)
    {
        if (template != null)
            tmp_object = Scene!.QueueFor(template).Take(at);
    }
}
