using Cratewing.Platform;

namespace Cratewing.Enemies;

/// <summary>
/// An enemy bullet, tagged "enemy_bullet": flies along its own leftward axis.
/// </summary>
public sealed class enemy_bullet_machanic : Behaviour
{
    /// <summary>Damage to the player's plane; an enemy plane overwrites it on each bullet it fires.</summary>
    public int enemy_bullet_impact;
    public bool flag;
    public float bullet_speed;

    /// <summary>Only a bullet tagged "enemy_bullet" sets off by itself.</summary>
    public override void OnFirstFrame()
    {
        if (SceneObject.Tag == Tags.EnemyBullet)
            flag = true;
    }

    /// <summary>Sets the bullet flying; for bullets made without the tag.</summary>
    public void enemy_bullet_machanic_1() => flag = true;

    public override void OnPhysicsStep()
    {
        if (!flag)
            return;
        // (−speed × step, 0) in the bullet's own axes: a rotation θ flies along (−cos θ, −sin θ).
        var radians = Transform.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var step = bullet_speed * Time.FrameTime;
        var p = Transform.Position;
        Transform.Position = p with { X = p.X - cos * step, Y = p.Y - sin * step };
    }
}
