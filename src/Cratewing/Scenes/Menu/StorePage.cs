/*
 * Builds the page around one store_shop_menu component, which is created first because the columns
 * take its methods as click handlers. Column lays out a carousel and returns the widgets that
 * change, and Build stores these in the component's fields. Caption then adds the words on the
 * button. From there the component and the captions meet in shared state: the button's picture,
 * the component's tmp_num_ index and the arrays in PlayerData. The captions read that state
 * through closures, so nothing here has to refresh them when the shown item changes.
 */
using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Scenes.Craft;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The store page: three carousels, planes, special guns and co-pilots, each with arrows that wrap
/// and one button that buys the shown item or selects it once owned.
/// </summary>
internal static class StorePage
{
    /// <summary>
    /// These two names also act as the button's state, since Caption compares the button's current
    /// picture with them. They must stay different from each other, or BUY and SELECT could show
    /// together.
    /// </summary>
    private const string BuyPicture = "button_pill_green";
    private const string SelectPicture = "button_pill_blue";
    private static readonly Vector2 Size = new(1180, 560);

    public static store_shop_menu Build(Scene scene, Transform button, main_menu_ui menu)
    {
        var (page, window) = MenuPage.Build(scene, button, "Store", Size, () => menu.ui_back_button(2));
        // A picture and its card text are matched by index, so the lists of one carousel need the
        // same order and length. The three squad lists come from the same SquadLook.All and stay
        // aligned by themselves; the plane and co-pilot texts are typed by hand and must be kept
        // in step.
        var store = page.Add(new store_shop_menu
        {
            Main_Menu_Ui = menu,
            buy_button_sprite = BuyPicture,
            select_button_sprite = SelectPicture,
            plane_sprite = [.. CraftTemplates.PlanePictures()],
            plane_config = ["Scarlet\nprop plane, gun level 3", "Azure\nbiplane, gun level 4", "Mint\njet, gun level 5"],
            squad = [.. SquadLook.All.Select(s => s.Picture)],
            SquadTint = [.. SquadLook.All.Select(s => s.Tint)],
            SquadConfig = [.. SquadLook.All.Select(s => s.Name + "\n" + s.Card)],
            co_pilot_sprite = ["copilot_tangerine", "copilot_bubblegum", "copilot_sunny"],
            co_pilot_config = ["Tangerine\nflies at your wing", "Bubblegum\nbiplane wingman", "Sunny\njet wingman"],
        });

        var plane = Column(scene, window, "Planes", -380, new Vector2(180, 112) * 1.1f, store.plane_button, store.buy_select_plane);
        store.plane = plane.Picture;
        store.config = plane.Card;
        store.plane_buy_select_button = plane.Button;
        // The lambdas look up tmp_num_plane when they run, not now, so the caption follows the
        // carousel. A price of 0 in the array is what marks the item as owned.
        Caption(scene, plane.Button, store, () => PlayerData.plane_price[store.tmp_num_plane], () => PlayerData.player_current_plane == store.tmp_num_plane);

        // The factor scales width and height alike, so the picture keeps its proportions: 192 x
        // 160 becomes 182.4 x 152.
        var gun = Column(scene, window, "Special guns", 0, new Vector2(192, 160) * 0.95f, store.special_gun_button, store.buy_select_special_gun);
        store.gun = gun.Picture;
        store.GunConfig = gun.Card;
        store.gun_buy_select_button = gun.Button;
        Caption(scene, gun.Button, store, () => PlayerData.special_gun_price[store.tmp_num_gun], () => PlayerData.current_special_gun == store.tmp_num_gun);

        var copilot = Column(scene, window, "Co-pilots", 380, new Vector2(112, 70) * 1.7f, store.co_pilot_button, store.buy_select_co_pilot);
        store.co_pilot = copilot.Picture;
        store.co_pilot_config_image = copilot.Card;
        store.co_pilot_buy_select_button = copilot.Button;
        Caption(scene, copilot.Button, store, () => PlayerData.co_pilot_price[store.tmp_num_co_pilot], () => PlayerData.current_co_pilot == store.tmp_num_co_pilot);
        return store;
    }

    /// <summary>
    /// The widgets of one column that Build hands to the store component.
    /// </summary>
    private sealed record ColumnParts(Image Picture, Label Card, Image Button);

    /// <summary>
    /// Lays out one carousel. The picture, card and price start as placeholders or empty text, and
    /// the two actions carry the clicks back to the store component.
    /// </summary>
    private static ColumnParts Column(Scene scene, Transform window, string title, float x, Vector2 pictureSize, Action<int> arrow, Action buyOrSelect)
    {
        // Columns are 350 wide and stand 380 apart, which leaves gaps of 30. The outer edges fall
        // at 380 + 175 = 555, inside the window's half width of 590.
        var column = SceneKit.Image(scene, window, "panel_slot", new Vector2(x, -20), new Vector2(350, 440));
        MenuKit.Text(scene, column.Transform, title, new Vector2(0, 180), 32, MenuKit.Ink, bold: true, width: 320);
        var picture = SceneKit.Image(scene, column.Transform, "plane_scarlet", new Vector2(0, 75), pictureSize).Get<Image>()!;
        // The arrow action takes a direction code rather than a step: 2 goes with the back icon
        // and 1 with the next icon.
        MenuKit.Round(scene, column.Transform, "button_round_blue", "icon_back", new Vector2(-140, 75), 64, () => arrow(2));
        MenuKit.Round(scene, column.Transform, "button_round_blue", "icon_next", new Vector2(140, 75), 64, () => arrow(1));
        var card = MenuKit.Text(scene, column.Transform, "", new Vector2(0, -50), 24, MenuKit.SoftInk, width: 320);
        // The card texts hold a name and a description on two lines, so the label gets an explicit
        // height of 64 for its font size of 24.
        card.Get<Label>()!.Size = new Vector2(320, 64);

        var button = SceneKit.Image(scene, column.Transform, BuyPicture, new Vector2(0, -150), new Vector2(260, 84));
        button.Add(new Button { OnClick = buyOrSelect, Size = new Vector2(260, 84) });
        button.Add(new DimWhenDisabled());
        // The price object goes under the button before Caption adds its texts there, and the
        // label goes in before the coin. Keep this order if anything looks these children up by
        // index.
        var price = scene.Create("price", button.Transform);
        var label = scene.Create("price_label", price.Transform);
        label.Transform.LocalPosition = new Vector3(40, 3, 0);
        var priceText = label.Add(new RichLabel { FontSize = 32, Bold = true, Size = new Vector2(110, 44), Colour = Rgba.White });
        // The test is on the label's text, not on a number, so only the exact string "0" hides the
        // price. The coin below uses the same test and disappears with it.
        label.Add(new ShownWhen { Condition = () => priceText.Text != "0" });
        var coin = SceneKit.Image(scene, price.Transform, "icon_coin", new Vector2(100, 3), new Vector2(40, 40));
        coin.Add(new ShownWhen { Condition = () => priceText.Text != "0" });
        var notice = MenuKit.Text(scene, column.Transform, "", new Vector2(0, -208), 20, UpgradePage.NotEnoughCoinsInk, bold: true, width: 320).Get<Label>()!;
        notice.Visible = false;
        button.Add(new NotEnoughCoins { Notice = notice });
        return new ColumnParts(picture, card.Get<Label>()!, button.Get<Image>()!);
    }

    /// <summary>The button's word: BUY beside the price, or SELECT / IN USE once the item is owned.</summary>
    private static void Caption(Scene scene, Image button, store_shop_menu store, Func<int> price, Func<bool> chosen)
    {
        var buy = MenuKit.Text(scene, button.Transform, "BUY", new Vector2(-62, 3), 22, Rgba.White, bold: true, width: 130);
        // BUY depends on the picture alone, so swapping the button's sprite is enough to switch
        // the word.
        buy.Add(new ShownWhen { Condition = () => button.Picture == store.buy_button_sprite });
        var owned = MenuKit.Text(scene, button.Transform, "", new Vector2(0, 3), 32, Rgba.White, bold: true, width: 240);
        owned.Add(new LiveLabel { Text = () => chosen() ? "IN USE" : "SELECT" });
        // Both conditions must hold: with the select picture but a price other than 0, neither
        // this text nor BUY is shown.
        owned.Add(new ShownWhen { Condition = () => button.Picture == store.select_button_sprite && price() == 0 });
    }
}
