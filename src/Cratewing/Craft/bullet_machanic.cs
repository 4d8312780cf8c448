using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// A player bullet ("bullet" or "bullet_bst"): flies along its own facing until it meets a balloon, box,
/// boss or cloud, where it stops, hides, plays its hit effect and goes a moment later.
/// </summary>
public sealed class bullet_machanic : Behaviour
{
    /// <summary>How long a bullet stopped by a target lingers for its hit effect.</summary>
    public const float TargetHitLinger = 0.26f;

    /// <summary>How long a bullet stopped by a cloud lingers for its puff.</summary>
    public const float CloudHitLinger = 2f;

    public float bullet_speed;

    /// <summary>Damage dealt; the gun overwrites it on each copy.</summary>
    public int bullet_impact_number;

    /// <summary>Stopped: the bullet no longer moves.</summary>
    public bool tmp_flag;

    public override void OnPhysicsStep()
    {
        if (tmp_flag)
            return;
        var facing = Transform.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(facing);
        var step = bullet_speed * Time.PhysicsStep;
        Transform.Position += new System.Numerics.Vector3(cos * step, sin * step, 0);
    }

    public override void OnContactBegin(SceneObject other)
    {
        if (other.Tag is Tags.Ballon or Tags.Box or Tags.EnemySp or Tags.EnemyPln)
            audio_controller.In(Scene)?.TargetHitSound();
        switch (other.Tag)
        {
            case Tags.Ballon or Tags.Box or Tags.EnemySp:
                Stop(effectChild: 0, TargetHitLinger);
                break;
            case Tags.Cloud:
                Stop(effectChild: 1, CloudHitLinger);
                break;
        }
    }

    private void Stop(int effectChild, float linger)
    {
        tmp_flag = true;
        if (SceneObject.Get<BoxArea>() is { } area)
            area.Enabled = false;
        if (SceneObject.Get<Sprite>() is { } sprite)
            sprite.Visible = false;
        if (effectChild < Transform.ChildCount)
            Transform.GetChild(effectChild).SceneObject.Get<ParticleEffect>()?.Play();
        SceneObject.Destroy(linger);
    }
}
