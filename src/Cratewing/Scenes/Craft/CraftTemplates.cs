using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Scenes.Craft;

/// <summary>
/// The templates the level controller equips the craft from, each holder with one child per plane,
/// co-pilot or special gun index in index order, plus the over-power bullet and the plane's explosion.
/// </summary>
public sealed class CraftTemplates
{
    // Per plane: picture, hit points, normal-bullet damage (the boost upgrade's starting level, so the
    // damage is the same before and after a bullet boost). The store shows these pictures, so the plane
    // bought or selected there is the one that flies.
    private static readonly (string Picture, int Health, int Damage)[] PlaneStats =
    [
        ("plane_scarlet", 150, 5),
        ("plane_azure", 180, 8),
        ("plane_mint", 210, 10),
    ];

    /// <summary>Each plane's picture by plane index, as the store shows them.</summary>
    public static string[] PlanePictures() => [.. PlaneStats.Select(plane => plane.Picture)];

    // Per co-pilot: picture, formation speed, bullet damage.
    private static readonly (string Picture, int Speed, int Damage)[] Copilots =
    [
        ("copilot_tangerine", 4, 3),
        ("copilot_bubblegum", 5, 4),
        ("copilot_sunny", 6, 4),
    ];

    public const float BulletSpeed = 14;

    public required SceneObject Planes { get; init; }
    public required SceneObject NormalBullets { get; init; }
    public required SceneObject BoostBullets { get; init; }
    public required SceneObject CoPilots { get; init; }
    public required SceneObject LaserBullets { get; init; }
    public required SceneObject OverPowerBullet { get; init; }
    public required SceneObject PlayerExplosion { get; init; }
    public required SceneObject MuzzleFlash { get; init; }

    public static CraftTemplates Build() => new()
    {
        Planes = Holder("planes", PlaneStats.Select(p => Plane(p.Picture, p.Health))),
        NormalBullets = Holder("normal_bullets", PlaneStats.Select(p => Bullet(Tags.Bullet, "bullet_player", p.Damage, Rgba.White))),
        BoostBullets = Holder("boost_bullets", PlaneStats.Select(p => Bullet(Tags.BulletBst, "bullet_boosted", p.Damage + player_plane_power_machanic.BoostedImpactBonus, Rgba.White))),
        CoPilots = Holder("co_pilots", Copilots.Select((c, i) => Copilot(i, c.Picture, c.Speed, c.Damage))),
        LaserBullets = Holder("laser_bullets", SquadLook.All.Select(l => Laser(l.Bolt, l.Speed, l.Damage))),
        OverPowerBullet = Bullet(Tags.BulletBst, "bullet_boosted", 0, new Rgba(255, 140, 90)),
        PlayerExplosion = Effect("player_explosion", "explosion", 1.2f, 3.2f, playOnCreate: true),
        MuzzleFlash = Effect("muzzle_flash", "spark", 0.15f, 0.5f, playOnCreate: false),
    };

    private static SceneObject Holder(string name, IEnumerable<SceneObject> children)
    {
        var holder = new SceneObject(name);
        foreach (var child in children)
            child.Transform.SetParent(holder.Transform);
        return holder;
    }

    private static SceneObject Plane(string picture, int health)
    {
        var plane = new SceneObject(picture);
        plane.Add(new Sprite { Picture = picture, Size = PictureSize.InWorld(picture), Order = 30 });
        plane.Add(new player_plane_basic_info { plane_health = health });
        return plane;
    }

    /// <summary>A player bullet: child 0 its hit spark on a target, child 1 its puff in a cloud.</summary>
    private static SceneObject Bullet(string tag, string picture, int damage, Rgba tint, float speed = BulletSpeed)
    {
        var size = PictureSize.InWorld(picture);
        var bullet = new SceneObject(tag) { Tag = tag };
        bullet.Add(new Sprite { Picture = picture, Size = size, Order = 25, Tint = tint });
        bullet.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        bullet.Add(new BoxArea { Size = size, IsTrigger = true });
        bullet.Add(new bullet_machanic { bullet_speed = speed, bullet_impact_number = damage });
        Effect("hit", "hit", 0.25f, 0.6f, playOnCreate: false).Transform.SetParent(bullet.Transform);
        Effect("cloud_puff", "puff", 0.8f, 0.8f, playOnCreate: false).Transform.SetParent(bullet.Transform);
        return bullet;
    }

    private static SceneObject Copilot(int index, string picture, int speed, int damage)
    {
        var copilot = new SceneObject(picture) { Tag = Tags.CoPilots[index] };
        copilot.Add(new Sprite { Picture = picture, Size = PictureSize.InWorld(picture), Order = 29 });
        copilot.Add(new co_pilot { speed = speed, bullet = Bullet(Tags.Bullet, "bullet_copilot", damage, Rgba.White, speed: 12) });
        return copilot;
    }

    private static SceneObject Laser(Rgba tint, int speed, int damage)
    {
        var size = PictureSize.InWorld("laser_bolt");
        var laser = new SceneObject("laser") { Tag = Tags.Laser };
        laser.Add(new Sprite { Picture = "laser_bolt", Size = size, Order = 26, Tint = tint });
        laser.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        laser.Add(new BoxArea { Size = size, IsTrigger = true });
        laser.Add(new laser_bullet { speed = speed, laser_impact_number = damage });
        return laser;
    }

    private static SceneObject Effect(string name, string kind, float duration, float size, bool playOnCreate)
    {
        var effect = new SceneObject(name);
        effect.Add(new ParticleEffect { Kind = kind, Duration = duration, Size = size, PlayOnCreate = playOnCreate });
        effect.Transform.LocalPosition = Vector3.Zero;
        return effect;
    }
}
