using System.Numerics;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Scenes.Enemies;

/// <summary>The enemies' shots: bullets for the planes and the bosses, and the homing missile.</summary>
internal static class ShotTemplates
{
    public const float PlaneBulletSpeed = 6;
    public const float BossBulletSpeed = 4.5f;

    /// <summary>What a boss bullet costs the plane; enemy planes write their own damage into theirs.</summary>
    public const int BossBulletImpact = 10;

    private static readonly Rgba BossShot = new(255, 190, 120);

    public static SceneObject PlaneBullet() => Bullet("enemy_plane_bullet", PlaneBulletSpeed, 0, 0.8f, Rgba.White);

    /// <summary>Slower than a plane's, since a volley fills the sky: the player needs time to find the gaps.</summary>
    public static SceneObject BossBullet() => Bullet("enemy_boss_bullet", BossBulletSpeed, BossBulletImpact, 0.9f, BossShot);

    /// <summary>
    /// Drawn larger than it hits (its area keeps the size of a 0.8 picture), and with a sign at the view's
    /// edge while it is still out of sight: it flies fast, so the player needs to see it coming.
    /// </summary>
    public static SceneObject Missile()
    {
        var missile = new SceneObject("missile") { Tag = Tags.Missile };
        var size = TemplateKit.Picture(missile, "missile", MissileLook, TemplateKit.ShotOrder);
        TemplateKit.Hovering(missile);
        var hit = PictureSize.InWorld("missile") * 0.8f;
        missile.Add(new CapsuleArea { Size = hit * new Vector2(0.9f, 0.7f), Horizontal = true, IsTrigger = true });
        missile.Add(new missile_machanic());
        missile.Add(new enemy_missile_machanic());
        EffectTemplates.SmokeTrail(missile, size.X * 0.5f);
        MissileSign(missile);
        return missile;
    }

    /// <summary>The missile's picture scale.</summary>
    public const float MissileLook = 1.15f;

    private static void MissileSign(SceneObject missile)
    {
        var sign = TemplateKit.Child(missile, "missile_warning", Vector2.Zero);
        var sprite = sign.Add(new Sprite
        {
            Picture = "warning_sign",
            Size = PictureSize.InWorld("warning_sign") * 0.8f,
            Order = TemplateKit.BarOrder,
            Visible = false,
        });
        sign.Add(new MissileWarning { Sign = sprite });
    }

    /// <summary>
    /// Enemy bullets are drawn this much larger than the scale their hit circle is set by: a small orb over
    /// a busy sky is missed, and a threat the player cannot see is not fair.
    /// </summary>
    public const float BulletLook = 1.5f;

    private static SceneObject Bullet(string name, float speed, int impact, float scale, Rgba tint)
    {
        var bullet = new SceneObject(name) { Tag = Tags.EnemyBullet };
        TemplateKit.Picture(bullet, "bullet_enemy", scale * BulletLook, TemplateKit.ShotOrder);
        bullet.Get<Sprite>()!.Tint = tint;
        TemplateKit.Hovering(bullet);
        var size = PictureSize.InWorld("bullet_enemy") * scale;
        bullet.Add(new CircleArea { Radius = size.X * 0.35f, IsTrigger = true });
        bullet.Add(new enemy_bullet_machanic { bullet_speed = speed, enemy_bullet_impact = impact });
        // Child 0: what the plane's hit points play when this bullet strikes it.
        EffectTemplates.HitSparks(bullet, 0.6f);
        return bullet;
    }
}
