using System.Numerics;
using Cratewing.Enemies;
using Cratewing.Platform;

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

    public static SceneObject Missile()
    {
        var missile = new SceneObject("missile") { Tag = "missile" };
        var size = TemplateKit.Picture(missile, "missile", 0.8f, TemplateKit.ShotOrder);
        TemplateKit.Hovering(missile);
        missile.Add(new CapsuleArea { Size = size * new Vector2(0.9f, 0.7f), Horizontal = true, IsTrigger = true });
        missile.Add(new missile_machanic());
        missile.Add(new enemy_missile_machanic());
        EffectTemplates.SmokeTrail(missile, size.X * 0.5f);
        return missile;
    }

    private static SceneObject Bullet(string name, float speed, int impact, float scale, Rgba tint)
    {
        var bullet = new SceneObject(name) { Tag = "enemy_bullet" };
        var size = TemplateKit.Picture(bullet, "bullet_enemy", scale, TemplateKit.ShotOrder);
        bullet.Get<Sprite>()!.Tint = tint;
        TemplateKit.Hovering(bullet);
        bullet.Add(new CircleArea { Radius = size.X * 0.35f, IsTrigger = true });
        bullet.Add(new enemy_bullet_machanic { bullet_speed = speed, enemy_bullet_impact = impact });
        // Child 0: what the plane's hit points play when this bullet strikes it.
        EffectTemplates.HitSparks(bullet, 0.6f);
        return bullet;
    }
}
