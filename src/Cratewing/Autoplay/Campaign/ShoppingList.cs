namespace Cratewing.Autoplay.Campaign;

/// <summary>
/// The fixed order in which the list rule buys: the jet first, its gun and the first special gun with
/// the starting coins, then its power-up times and gun level, the co-pilots and the other special guns.
/// Upgrades are the current plane's, so after the jet they are the jet's. The laser's capacity, priced
/// far beyond a campaign's coins, is left out.
/// </summary>
public static class ShoppingList
{
    private static readonly ShopItem Gun = ShopItem.Upgrade(UpgradeSlot.Gun);
    private static readonly ShopItem Boost = ShopItem.Upgrade(UpgradeSlot.Boost);
    private static readonly ShopItem Magnet = ShopItem.Upgrade(UpgradeSlot.Magnet);
    private static readonly ShopItem Shield = ShopItem.Upgrade(UpgradeSlot.Shield);

    public static IReadOnlyList<ShopItem> Items { get; } =
    [
        ShopItem.Plane(2), Gun, ShopItem.SpecialGun(0), Gun,
        Boost, Boost, Boost, Gun,
        Shield, Shield, Shield,
        Magnet, Magnet, Magnet, Gun,
        ShopItem.CoPilot(1), ShopItem.SpecialGun(1), ShopItem.CoPilot(2), ShopItem.SpecialGun(2),
    ];
}
