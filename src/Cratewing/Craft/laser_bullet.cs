using System.Numerics;
using Cratewing.Platform;
using Cratewing.Sound;

namespace Cratewing.Craft;

/// <summary>
/// A laser squad bullet, tagged "laser": flies along its facing through enemy planes and is gone at the
/// first box, balloon or boss it touches.
/// </summary>
public sealed class laser_bullet : Behaviour
{
    public int speed;
    public int laser_impact_number;

    public override void OnPhysicsStep()
    {
        var facing = Transform.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(facing);
        Transform.Position += new Vector3(cos, sin, 0) * speed * Time.PhysicsStep;
    }

    public override void OnContactBegin(SceneObject other)
    {
        if (other.Tag is Tags.Box or Tags.Ballon or Tags.EnemySp or Tags.EnemyPln)
            audio_controller.In(Scene)?.TargetHitSound();
        if (other.Tag is Tags.Box or Tags.Ballon or Tags.EnemySp)
            SceneObject.Destroy();
    }
}
