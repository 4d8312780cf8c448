namespace Cratewing.Autoplay.Campaign;

/// <summary>Spends by a buying rule at each visit to the menu; the list rule remembers how far down its list it has got.</summary>
public sealed class CampaignBuyer(BuyingRule rule)
{
    private static readonly ShopItem[] Everything =
    [
        ShopItem.Upgrade(UpgradeSlot.Gun), ShopItem.Upgrade(UpgradeSlot.Boost), ShopItem.Upgrade(UpgradeSlot.Magnet),
        ShopItem.Upgrade(UpgradeSlot.Shield), ShopItem.Upgrade(UpgradeSlot.Laser),
        ShopItem.Plane(1), ShopItem.Plane(2), ShopItem.SpecialGun(0), ShopItem.SpecialGun(1), ShopItem.SpecialGun(2),
        ShopItem.CoPilot(1), ShopItem.CoPilot(2),
    ];

    private int _next;

    /// <returns>How many purchases went through.</returns>
    public int Spend(MenuShop shop) => rule switch
    {
        BuyingRule.List => DownTheList(shop),
        BuyingRule.Cheap => CheapestFirst(shop),
        _ => 0,
    };

    // Buys the next item on the list while it can be afforded; an item already owned or at its cap is passed over.
    private int DownTheList(MenuShop shop)
    {
        var bought = 0;
        var items = ShoppingList.Items;
        while (_next < items.Count)
        {
            var item = items[_next];
            if (shop.SoldOut(item))
            {
                _next++;
                continue;
            }
            if (shop.AffordablePrice(item) == null || !shop.Buy(item))
                break;
            bought++;
            _next++;
        }
        return bought;
    }

    private static int CheapestFirst(MenuShop shop)
    {
        var bought = 0;
        while (Cheapest(shop) is { } item && shop.Buy(item))
            bought++;
        return bought;
    }

    // Ties go to the earlier item: upgrades before store items.
    private static ShopItem? Cheapest(MenuShop shop)
    {
        ShopItem? best = null;
        var bestPrice = int.MaxValue;
        foreach (var item in Everything)
        {
            if (shop.AffordablePrice(item) is { } price && price < bestPrice)
            {
                best = item;
                bestPrice = price;
            }
        }
        return best;
    }
}
