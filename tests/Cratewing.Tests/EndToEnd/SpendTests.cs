/*
 * Follows a purchase from the menu into play: buys plane 1, upgrades its gun, checks the save
 * file, then lets the pilot open level 1 and compares the plane that appears with the record. The
 * pilot is off during the shopping so that it does not start a level first.
 */
using Cratewing.Autoplay;
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Menus;
using Cratewing.Record;

namespace Cratewing.Tests.EndToEnd;

public class SpendTests
{
    [Fact]
    public void A_plane_bought_and_upgraded_in_the_menu_is_the_craft_of_the_next_level()
    {
        using var game = GameRun.AtLevel(0, coins: 5000);
        game.Pilot.Flying = false;
        game.Host.Start(0);
        game.Host.RunFrame();

        // The store's arrow and buy button, then the upgrade page's gun card, as their buttons call them.
        var planePrice = PlayerData.plane_price[1];
        var store = SceneSearch.First<store_shop_menu>(game.Scene)!;
        store.plane_button(1);
        store.buy_select_plane();
        var menu = SceneSearch.First<main_menu_ui>(game.Scene)!;
        menu.upgrade_gun(0);
        // Read between the two calls: after upgrade_gun(0) the field holds the price that
        // upgrade_gun(1) then takes.
        var gunPrice = menu.gun_coin;
        menu.upgrade_gun(1);
        var saved = save_system.load_data(save_system.SaveFileName)!;
        Assert.Equal(1, saved.player_current_plane);
        Assert.Equal(2, saved.player_data[1, UpgradeColumn.GunLevel]);
        Assert.Equal(5000 - planePrice - gunPrice, saved.coin);

        game.Pilot.Flying = true;
        Assert.True(game.RunUntil(() => game.Scene.Number == 1 && game.Scene.FindWithTag("player") != null, seconds: 20), "play did not open level 1");
        game.Host.RunFrame();

        var level = game.Scene.FindWithTag("level_d")!.Get<level_design>()!;
        var plane = game.Scene.FindWithTag("player")!;
        // If planes 0 and 1 had equal health, the next check could not tell which one is flying.
        Assert.NotEqual(level.player_plane_helth[0], level.player_plane_helth[1]);
        Assert.Equal(level.player_plane_helth[1], plane.Get<helth_machanic>()!.total_helth_value);
        // Gun level 2 in the record shows up as two bullets.
        Assert.Equal(2, plane.GetInChildren<shooting>()!.bullet_number);
    }
}
