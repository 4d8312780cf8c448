using System.Numerics;
using Cratewing.Platform;

namespace Cratewing.World;

/// <summary>Sits at the view's right edge and destroys the player's and the enemies' bullets that reach it.</summary>
public sealed class bullet_distroyer : Behaviour
{
    public override void OnFirstFrame() => Transform.Position = new Vector3(ViewEdge.RightOf(Scene), Transform.Position.Y, 0);

    public override void OnContactBegin(SceneObject other)
    {
        if (other.Tag is Tags.EnemyBullet or Tags.Bullet or Tags.BulletBst)
            other.Destroy();
    }
}
