/*
 * Checks the store's three carousels of planes, special guns and co-pilots, and what their buy
 * buttons do. In the price tables of PlayerData a price of 0 means owned: the button is then blue
 * and selects, otherwise it is green and shows the price. Tests open the page through Open, step a
 * carousel by its arrows or by calling the page's methods, press the button, and compare
 * PlayerData, the saved record and the button's new look. Coins set before opening are the ones
 * the page first draws.
 */
using Cratewing.Menus;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The store: carousels that wrap, buy with coins, select what is owned.</summary>
public sealed class StorePageTests : IDisposable
{
    private readonly MenuRun _run = new MenuRun().StartAccepted();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Selector 1 steps forward and 2 steps back; any other gives null. With three items, forward
    /// from 2 wraps to 0 and back from 0 wraps to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 1, 0)]
    [InlineData(0, 2, 2)]
    [InlineData(1, 2, 0)]
    [InlineData(1, 3, null)]
    [InlineData(1, 0, null)]
    public void The_arrows_step_and_wrap_around_three_items(int index, int selector, int? next) =>
        Assert.Equal(next, StoreCarousel.Step(index, selector, 3));

    [Fact]
    public void A_new_players_store_offers_the_special_gun_and_shows_the_owned_plane_and_co_pilot_as_select()
    {
        var store = Open();

        Assert.Equal(("button_pill_blue", "0"), Offer(store.plane_buy_select_button));
        Assert.Equal(("button_pill_green", "200"), Offer(store.gun_buy_select_button));
        Assert.True(Enabled(store.gun_buy_select_button));
        Assert.Equal(("button_pill_blue", "0"), Offer(store.co_pilot_buy_select_button));
        Assert.Equal("plane_scarlet", store.plane.Picture);
    }

    [Fact]
    public void Buying_a_plane_pays_owns_and_chooses_it_and_the_next_one_shows_its_price_out_of_reach()
    {
        var store = Open();

        Arrow(store, "plane_scarlet", "icon_next");
        Assert.Equal("plane_azure", store.plane.Picture);
        _run.TapAt(store.plane_buy_select_button.SceneObject);

        var saved = _run.Saved();
        // A new player's 2000 coins less 1000 leave 1000. The bought plane's price becomes 0 and
        // it is chosen in the same press.
        Assert.Equal((1000, 0, 1), (saved.coin, saved.plane_price[1], saved.player_current_plane));
        Assert.Equal(("button_pill_blue", "0"), Offer(store.plane_buy_select_button));
        Arrow(store, "plane_azure", "icon_next");
        Assert.Equal(("button_pill_green", "1500"), Offer(store.plane_buy_select_button));
        // With 1000 coins left the plane at 1500 is out of reach, yet the button stays enabled;
        // only the colour of the price shows it. That lets a press answer with the notice for
        // missing coins.
        Assert.True(Enabled(store.plane_buy_select_button));
        Assert.Equal(store_shop_menu.UnaffordablePrice, store_shop_menu.PriceLabel(store.plane_buy_select_button).Colour);
        Arrow(store, "plane_mint", "icon_next");
        Assert.Equal("plane_scarlet", store.plane.Picture);
    }

    [Fact]
    public void Previous_on_the_first_item_wraps_to_the_last()
    {
        var store = Open();

        Arrow(store, "plane_scarlet", "icon_back");

        Assert.Equal("plane_mint", store.plane.Picture);
        Assert.Equal(2, store.tmp_num_plane);
    }

    [Theory]
    [InlineData("plane", 1000)]
    [InlineData("special gun", 200)]
    [InlineData("co-pilot", 700)]
    public void Exactly_enough_coins_buy_the_item(string item, int price)
    {
        // Set before the page opens, and equal to the price, so a comparison that demanded more
        // coins than the price would fail here.
        PlayerData.coin = price;
        var store = Open();
        // The special gun on show first is for sale; the plane and co-pilot on show are owned, the next are not.
        var (button, showNext) = item switch
        {
            "plane" => (store.plane_buy_select_button, (Action)(() => store.plane_button(1))),
            "special gun" => (store.gun_buy_select_button, () => { }),
            _ => (store.co_pilot_buy_select_button, () => store.co_pilot_button(1)),
        };
        // Moves the carousel to an item that is not owned yet; for the special gun it does
        // nothing, as the first one is already for sale.
        showNext();
        Assert.Equal(("button_pill_green", $"{price}"), Offer(button));
        Assert.True(Enabled(button));

        _run.TapAt(button.SceneObject);

        Assert.Equal(0, _run.Saved().coin);
        Assert.Equal(("button_pill_blue", "0"), Offer(button));
    }

    [Fact]
    public void Each_special_gun_shows_the_picture_tint_and_name_of_the_squad_that_flies()
    {
        var store = Open();

        // Each look is checked before the carousel steps on, so the gun on show and the entry in
        // SquadLook.All share the same index.
        for (var gun = 0; gun < Cratewing.Scenes.Craft.SquadLook.All.Length; gun++)
        {
            var look = Cratewing.Scenes.Craft.SquadLook.All[gun];
            Assert.Equal((look.Picture, look.Tint), (store.gun.Picture, store.gun.Tint));
            Assert.StartsWith(look.Name, store.GunConfig.Text, StringComparison.Ordinal);
            store.special_gun_button(1);
        }
    }

    [Fact]
    public void Buy_with_too_few_coins_changes_nothing()
    {
        var store = Open();
        store.plane_button(1);
        // One coin short of the price. It is set after the page was drawn, and the purchase method
        // is called directly, so the refusal has to come from that method and not from the button.
        PlayerData.coin = 999;
        var saves = _run.Saves;

        store.buy_select_plane();

        Assert.Equal((999, 1000, 0), (PlayerData.coin, PlayerData.plane_price[1], PlayerData.player_current_plane));
        Assert.Equal(saves, _run.Saves);
    }

    [Fact]
    public void Pressing_buy_without_the_coins_buys_nothing_and_says_so()
    {
        var store = Open();
        store.plane_button(1);
        PlayerData.coin = 999;
        // Redraws the offer for the 999 coins. The saves are counted only after this, so that just
        // those caused by the press would show.
        store.refresh_store();
        var saves = _run.Saves;

        _run.TapAt(store.plane_buy_select_button.SceneObject);

        Assert.Equal((999, 1000, 0), (PlayerData.coin, PlayerData.plane_price[1], PlayerData.player_current_plane));
        Assert.Equal(saves, _run.Saves);
        var refusal = store.plane_buy_select_button.SceneObject.Get<NotEnoughCoins>()!;
        Assert.True(refusal.Notice!.Visible);
        Assert.Equal(1, _run.Audio.PlayCount("not_enough_coins"));
    }

    [Fact]
    public void Selecting_an_owned_co_pilot_saves_the_choice_without_a_click_sound()
    {
        // Price 0 makes co-pilot 2 owned, so the press after two steps forward selects it without
        // paying.
        PlayerData.co_pilot_price[2] = 0;
        var store = Open();
        var click = _run.Menu.adc.ui_click_button_1;

        store.co_pilot_button(1);
        store.co_pilot_button(1);
        _run.TapAt(store.co_pilot_buy_select_button.SceneObject);

        Assert.Equal(2, _run.Saved().current_co_pilot);
        Assert.False(click.IsPlaying);
    }

    [Fact]
    public void Buying_a_special_gun_plays_the_click_and_turns_the_button_into_select()
    {
        var store = Open();

        _run.TapAt(store.gun_buy_select_button.SceneObject);

        // 2000 less 200 leaves 1800. The price turning to 0 is what makes the button offer
        // selection afterwards.
        Assert.Equal((1800, 0, 0), (_run.Saved().coin, PlayerData.special_gun_price[0], PlayerData.current_special_gun));
        Assert.True(_run.Menu.adc.ui_click_button_1.IsPlaying);
        Assert.Equal(("button_pill_blue", "0"), Offer(store.gun_buy_select_button));
    }

    private store_shop_menu Open()
    {
        _run.Tap("Store");
        _run.Until(() => _run.Named("store_page").ActiveInHierarchy, "the store");
        _run.Frames(1);
        return _run.Find<store_shop_menu>();
    }

    /// <summary>Taps an arrow of the carousel showing <paramref name="picture"/>.</summary>
    private void Arrow(store_shop_menu store, string picture, string icon)
    {
        // Throws if the plane on show is not the one the test expects, so a carousel out of step
        // fails here and not at a later, less clear check. The arrow is then searched only inside
        // the plane's own column.
        var column = store.plane.Picture == picture ? store.plane.Transform.Parent!.SceneObject : throw new InvalidOperationException(picture);
        _run.TapAt(_run.ButtonWithIcon(icon, column));
    }

    /// <summary>
    /// Puts picture and price side by side, since the two together tell whether an item is owned or
    /// for sale.
    /// </summary>
    private static (string Picture, string Price) Offer(Image button) => (button.Picture, store_shop_menu.PriceLabel(button).Text);

    private static bool Enabled(Image button) => button.SceneObject.Get<Button>()!.Interactable;
}
