using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Autoplay.Campaign;

/// <summary>
/// Buys through the main menu's own pages as a player's taps would: the store's arrows and buy
/// buttons and the upgrade page's slot buttons, each pressed only while it is enabled, so the prices,
/// the checks and the saves are the menu's. <see cref="Open"/> opens both pages as their slides do;
/// the store reads the chosen items on the next frame, after which the shop is ready.
/// </summary>
public sealed class MenuShop
{
    private readonly main_menu_ui _menu;
    private readonly store_shop_menu _store;

    private MenuShop(main_menu_ui menu, store_shop_menu store)
    {
        _menu = menu;
        _store = store;
    }

    /// <summary>Shows the upgrade and store pages of the menu scene; null if it has none.</summary>
    public static MenuShop? Open(Scene menuScene)
    {
        if (SceneSearch.First<main_menu_ui>(menuScene) is not { } menu || SceneSearch.First<store_shop_menu>(menuScene) is not { } store)
            return null;
        store.SceneObject.SetActive(true);
        menu.upgrade_canvas.SetActive(true);
        return new MenuShop(menu, store);
    }

    /// <summary>What the item costs now, or null if it cannot be bought (owned, at its cap, or too dear for the coins).</summary>
    public int? AffordablePrice(ShopItem item)
    {
        var (button, price) = Offer(item);
        return HudButtons.Usable(button) && price > 0 && PlayerData.coin >= price ? price : null;
    }

    /// <summary>True when the item is owned or its upgrade is at its cap: no amount of coins buys it.</summary>
    public bool SoldOut(ShopItem item) => item.Shelf switch
    {
        ShopShelf.Upgrade => PlayerData.player_data[PlayerData.player_current_plane, Column(item)] >= PlayerData.plane_config_data[PlayerData.player_current_plane, Column(item)],
        _ => Prices(item.Shelf)[item.Index] == 0,
    };

    /// <summary>Presses the item's buy button if it is enabled; true if coins were spent on it.</summary>
    public bool Buy(ShopItem item)
    {
        var (button, _) = Offer(item);
        if (!HudButtons.Usable(button))
            return false;
        var coins = PlayerData.coin;
        button!.OnClick?.Invoke();
        // A plane bought changes whose upgrades the page shows.
        ShowUpgrades();
        return PlayerData.coin < coins;
    }

    /// <summary>The upgrade page's display pass, as its slide runs it on opening.</summary>
    public void ShowUpgrades()
    {
        _menu.upgrade_gun(0);
        _menu.upgrade_boost(0);
        _menu.upgrade_magnet(0);
        _menu.upgrade_laser(0);
        _menu.upgrade_shield(0);
    }

    private (Button? Button, int Price) Offer(ShopItem item)
    {
        if (item.Shelf == ShopShelf.Upgrade)
        {
            var slot = _menu.upgrade_canvas.Transform.GetChild(item.Index).SceneObject.Get<Button>();
            return (slot, UpgradePrice((UpgradeSlot)item.Index));
        }
        var (arrow, shown, buyButton) = Carousel(item.Shelf);
        // The arrows wrap, so at most a lap brings the item round.
        for (var step = 0; step < 3 && shown() != item.Index; step++)
            arrow(1);
        var price = Prices(item.Shelf)[item.Index];
        if (shown() != item.Index || price == 0 || buyButton.Picture != _store.buy_button_sprite)
            return (null, 0);
        return (buyButton.SceneObject.Get<Button>(), price);
    }

    private int UpgradePrice(UpgradeSlot slot) => slot switch
    {
        UpgradeSlot.Gun => _menu.gun_coin,
        UpgradeSlot.Boost => _menu.boost_coin,
        UpgradeSlot.Magnet => _menu.magnet_coin,
        UpgradeSlot.Shield => _menu.shield_coin,
        _ => _menu.laser_coin,
    };

    private (Action<int> Arrow, Func<int> Shown, Image BuyButton) Carousel(ShopShelf shelf) => shelf switch
    {
        ShopShelf.Plane => (_store.plane_button, () => _store.tmp_num_plane, _store.plane_buy_select_button),
        ShopShelf.SpecialGun => (_store.special_gun_button, () => _store.tmp_num_gun, _store.gun_buy_select_button),
        _ => (_store.co_pilot_button, () => _store.tmp_num_co_pilot, _store.co_pilot_buy_select_button),
    };

    private static int[] Prices(ShopShelf shelf) => shelf switch
    {
        ShopShelf.Plane => PlayerData.plane_price,
        ShopShelf.SpecialGun => PlayerData.special_gun_price,
        _ => PlayerData.co_pilot_price,
    };

    // The upgrade page's slot n shows column n - 1 of the plane's levels.
    private static int Column(ShopItem item) => item.Index - 1;
}
