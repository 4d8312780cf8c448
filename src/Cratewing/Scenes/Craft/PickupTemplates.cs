using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Scenes.Craft;

/// <summary>
/// The pickups that crates, enemy planes and bosses release, as templates. Each carries its tag,
/// its picture and a trigger area, so the plane and the magnet field can meet it.
/// </summary>
public sealed class PickupTemplates
{
    public required SceneObject coin { get; init; }
    public required SceneObject dimond { get; init; }
    public required SceneObject dimond_b { get; init; }
    public required SceneObject magnet { get; init; }
    public required SceneObject wind { get; init; }
    public required SceneObject bullet_power_1 { get; init; }
    public required SceneObject bullet_boost { get; init; }
    public required SceneObject life_boost { get; init; }
    public required SceneObject shield { get; init; }
    public required SceneObject ultra_boost { get; init; }

    /// <summary>A coin's drift factor: times the physics step it gives 2 world units per second.</summary>
    public const float CoinDrift = 100;

    public static PickupTemplates Build() => new()
    {
        coin = Valuable(Tags.Coin, "coin"),
        dimond = Valuable(Tags.Dimond, "diamond"),
        dimond_b = Valuable(Tags.DimondB, "diamond_big"),
        magnet = Pickup(Tags.Magnet, "pickup_magnet"),
        wind = Pickup(Tags.Wind, "wind_gust"),
        bullet_power_1 = Pickup(Tags.BulletPower1, "pickup_bullet_power"),
        bullet_boost = Pickup(Tags.BulletBoost, "pickup_bullet_boost"),
        life_boost = Pickup(Tags.LifeBoost, "pickup_life"),
        shield = Pickup(Tags.Shield, "pickup_shield"),
        ultra_boost = Pickup(Tags.UltraBoost, "pickup_ultra_boost"),
    };

    // Coins and diamonds drift left with the world and home on the plane once the magnet catches them.
    private static SceneObject Valuable(string tag, string picture)
    {
        var valuable = Pickup(tag, picture);
        valuable.Add(new coin_machanic { speed = CoinDrift });
        return valuable;
    }

    private static SceneObject Pickup(string tag, string picture)
    {
        var size = PictureSize.InWorld(picture);
        var pickup = new SceneObject(tag) { Tag = tag };
        pickup.Add(new Sprite { Picture = picture, Size = size, Order = 20 });
        pickup.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        pickup.Add(new CircleArea { Radius = MathF.Min(size.X, size.Y) / 2, IsTrigger = true });
        pickup.Transform.LocalScale = Vector3.One;
        return pickup;
    }
}
