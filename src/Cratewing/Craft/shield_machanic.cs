using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Craft;

/// <summary>
/// The plane's shield (child 3): while on, its capsule trigger removes enemy bullets and missiles and
/// bursts boxes, balloons and enemy planes that reach it, without any score.
/// </summary>
public sealed class shield_machanic : Behaviour
{
    private CapsuleArea? Area => SceneObject.Get<CapsuleArea>();

    private ParticleEffect? Effect => SceneObject.Get<ParticleEffect>();

    public override void OnCreate() => shild_on_off(false);

    public void shild_on_off(bool flag)
    {
        if (flag)
            Effect?.Play();
        else
            Effect?.Stop();
        if (Area is { } area)
            area.Enabled = flag;
        // The bubble picture shows while the shield is up.
        if (SceneObject.Get<Sprite>() is { } bubble)
            bubble.Visible = flag;
    }

    public override void OnContactBegin(SceneObject other)
    {
        switch (other.Tag)
        {
            case Tags.EnemyBullet or Tags.Missile:
                other.Destroy();
                break;
            case Tags.Box:
                other.Get<box_machanic>()?.got_shoot_box();
                break;
            case Tags.Ballon:
                other.Get<ballon_machanic>()?.ballon_explod();
                break;
            case Tags.EnemyPln:
                other.Get<enemy_plane>()?.enemy_explod();
                break;
        }
    }
}
