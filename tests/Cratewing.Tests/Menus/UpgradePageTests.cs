/*
 * Checks upgrade prices in two ways: by calling the UpgradePrices functions directly, and by
 * tapping through the real page in a MenuRun and reading what it shows. Both rest on the static
 * PlayerData, so a test that needs other coins or another plane sets them once the run has started
 * and before Open brings up the page. Buy then taps a slot, and the small readers at the end find
 * its pill, price, bar and caption by child position. Unit and Step hold the expected price unit
 * and level step of each plane.
 */
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Tests.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The upgrade page: prices by the plane's tables, buy buttons enabled below the cap, MAX at it, purchases and refusals.</summary>
public sealed class UpgradePageTests
{
    /// <summary>
    /// Slot numbers are child indexes under upgrade_canvas. Each is one more than the upgrade's
    /// column in player_data, so Laser, slot 5, is column 4.
    /// </summary>
    private const int Gun = 1;
    private const int Boost = 2;
    private const int Magnet = 3;
    private const int Shield = 4;
    private const int Laser = 5;

    // Plane, purchases made, and the price shown next, with the default tables.
    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(0, 2, 300)]
    [InlineData(0, 3, 600)]
    [InlineData(1, 1, 200)]
    [InlineData(1, 4, 2000)]
    [InlineData(2, 3, 1800)]
    [InlineData(2, 5, 4500)]
    public void The_gun_price_sums_the_unit_over_the_levels(int plane, int level, int price) =>
        Assert.Equal(price, UpgradePrices.Gun(level, Unit(plane)));

    /// <summary>
    /// Four prices are asked for though only three purchases fit: the fourth is asked at the cap
    /// itself, where the function still gives four units. The last assertion pins that the cap lies
    /// exactly three steps above the starting level.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 100, 200, 300, 400 })]
    [InlineData(1, new[] { 200, 400, 600, 800 })]
    [InlineData(2, new[] { 300, 600, 900, 1200 })]
    public void Timed_upgrade_prices_rise_by_the_unit_per_purchase_up_to_the_cap(int plane, int[] prices)
    {
        using var record = new RecordTestContext();
        PlayerData.default_data_lode();
        var shown = Enumerable.Range(0, 4).Select(bought =>
            UpgradePrices.Timed(PlayerData.player_data[plane, 1] + bought * Step(plane), PlayerData.plane_config_data[plane, 1], Step(plane), Unit(plane)));
        Assert.Equal(prices, shown);
        Assert.Equal(PlayerData.plane_config_data[plane, 1], PlayerData.player_data[plane, 1] + 3 * Step(plane));
    }

    /// <summary>
    /// The step number falls by one for each purchase. For plane 0 it starts at n = 45, and the
    /// price is 100 * 46 * 47 / 2 = 108100, the figure the page tests expect too.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 45, 44, 43 })]
    [InlineData(1, new[] { 39, 38, 37 })]
    [InlineData(2, new[] { 35, 34, 33 })]
    public void The_laser_step_takes_the_planes_step_off_and_its_price_sums_like_the_gun(int plane, int[] steps)
    {
        using var record = new RecordTestContext();
        PlayerData.default_data_lode();
        var cap = PlayerData.plane_config_data[plane, 4];
        var level = PlayerData.player_data[plane, 4];
        Assert.Equal(steps, Enumerable.Range(0, 3).Select(b => UpgradePrices.LaserStep(level + b * Step(plane), cap, Step(plane))));
        var n = steps[0];
        Assert.Equal(Unit(plane) * (n + 1) * (n + 2) / 2, UpgradePrices.Laser(level, cap, Step(plane), Unit(plane)));
    }

    [Theory]
    [InlineData(0, "100", "100", "108100")]
    [InlineData(1, "200", "200", "164000")]
    [InlineData(2, "300", "300", "199800")]
    public void The_page_shows_the_current_planes_prices_and_enables_what_can_be_bought(int plane, string gun, string timed, string laser)
    {
        using var run = new MenuRun().StartAccepted();
        PlayerData.player_current_plane = plane;
        PlayerData.coin = 2000;

        Open(run);

        Assert.Equal([gun, timed, timed, timed, laser], Enumerable.Range(1, 5).Select(s => Price(run, s)));
        // A slot stays enabled when the coins fall short: with 2000 coins the laser is far out of
        // reach, yet only its pill turns red. Enabling depends on the cap, not on the coins.
        Assert.Equal([true, true, true, true, true], Enumerable.Range(1, 5).Select(s => Enabled(run, s)));
        Assert.Equal([Green, Green, Green, Green, Red], Enumerable.Range(1, 5).Select(s => Pill(run, s)));
    }

    [Fact]
    public void Buying_the_gun_costs_its_price_shows_the_next_and_stops_at_the_cap()
    {
        using var run = new MenuRun().StartAccepted();
        Open(run);

        Buy(run, Gun);
        // The run starts with 2000 coins and the gun at level 1. The first purchase takes 100 and
        // the next price is 100 * (1 + 2) = 300, so the second leaves 1600 and reaches the cap of
        // 3.
        Assert.Equal((1900, 2, "300"), (run.Saved().coin, PlayerData.player_data[0, 0], Price(run, Gun)));
        Buy(run, Gun);

        Assert.Equal((1600, 3, "MAX"), (PlayerData.coin, PlayerData.player_data[0, 0], Price(run, Gun)));
        Assert.False(Enabled(run, Gun));
        Assert.Equal(main_menu_ui.CappedPill, Pill(run, Gun));
        Assert.Equal("3 / 3", Caption(run, Gun));
        Assert.Equal(1, Fill(run, Gun));
    }

    [Theory]
    [InlineData(Boost, 1)]
    [InlineData(Magnet, 2)]
    [InlineData(Shield, 3)]
    public void Three_purchases_of_a_timed_upgrade_reach_its_cap_and_fill_its_bar(int slot, int column)
    {
        using var run = new MenuRun().StartAccepted();
        Open(run);

        for (var i = 0; i < 3; i++)
            Buy(run, slot);

        Assert.Equal(2000 - 100 - 200 - 300, run.Saved().coin);
        Assert.Equal(14, PlayerData.player_data[0, column]);
        Assert.Equal(1, Fill(run, slot));
        Assert.False(Enabled(run, slot));
        Assert.Equal("MAX", Price(run, slot));
    }

    /// <summary>
    /// Coins equal to the price must be enough, which guards the comparison against turning strict.
    /// The level is only checked to have risen, because the columns do not all rise by the same
    /// amount.
    /// </summary>
    [Theory]
    [InlineData(Gun, 0, 100)]
    [InlineData(Boost, 1, 100)]
    [InlineData(Magnet, 2, 100)]
    [InlineData(Shield, 3, 100)]
    [InlineData(Laser, 4, 108100)]
    public void Exactly_enough_coins_buy_an_upgrade(int slot, int column, int price)
    {
        using var run = new MenuRun().StartAccepted();
        PlayerData.coin = price;
        var level = PlayerData.player_data[0, column];
        Open(run);
        Assert.True(Enabled(run, slot));

        Buy(run, slot);

        Assert.Equal(0, run.Saved().coin);
        Assert.True(PlayerData.player_data[0, column] > level);
    }

    [Fact]
    public void After_a_purchase_every_slot_is_weighed_against_the_coins_left()
    {
        using var run = new MenuRun().StartAccepted();
        PlayerData.coin = 250;
        Open(run);

        Buy(run, Boost);

        Assert.Equal(150, PlayerData.coin);
        // 250 coins less 100 leave 150. Boost now costs 200 and turns red though it was just
        // bought, while the gun, magnet and shield still cost 100.
        Assert.Equal([Green, Red, Green, Green, Red], Enumerable.Range(1, 5).Select(s => Pill(run, s)));
    }

    [Theory]
    [InlineData(Gun)]
    [InlineData(Boost)]
    [InlineData(5)]
    public void A_press_the_coins_do_not_cover_buys_nothing_and_says_so(int slot)
    {
        using var run = new MenuRun().StartAccepted();
        PlayerData.coin = 50;
        Open(run);
        // ToArray takes the levels before the press. Left as a lazy query, it would read the table
        // only at the assertion and compare the levels with themselves.
        var levels = Enumerable.Range(0, 5).Select(c => PlayerData.player_data[0, c]).ToArray();
        var saves = run.Saves;

        Buy(run, slot);

        Assert.Equal(50, PlayerData.coin);
        Assert.Equal(levels, Enumerable.Range(0, 5).Select(c => PlayerData.player_data[0, c]));
        Assert.Equal(saves, run.Saves);
        // The button is enabled, so the press does reach the slot. The refusal must show there and
        // sound once, with nothing spent or saved, and its notice must be gone after two seconds.
        var refusal = Slot(run, slot).SceneObject.Get<NotEnoughCoins>()!;
        Assert.True(refusal.Showing);
        Assert.True(refusal.Notice!.Visible);
        Assert.Equal(1, run.Audio.PlayCount("not_enough_coins"));
        Assert.Equal(Red, Pill(run, slot));
        run.Host.RunSeconds(2);
        Assert.False(refusal.Notice.Visible);
    }

    private const string Green = main_menu_ui.AffordablePill;
    private const string Red = main_menu_ui.UnaffordablePill;

    /// <summary>
    /// The pill is the slot's first child and the price label sits inside it, the bar's filled
    /// image is inside the second child, and the caption is the third. Reordering these children in
    /// the page breaks the readers below.
    /// </summary>
    private static string Pill(MenuRun run, int slot) => Slot(run, slot).GetChild(0).SceneObject.Get<Image>()!.Picture;

    /// <summary>
    /// Written out here rather than read from the game's tables, so that a changed table makes the
    /// tests fail: 100, 200 and 300 for planes 0 to 2.
    /// </summary>
    private static int Unit(int plane) => (plane + 1) * 100;

    private static int Step(int plane) => plane + 3;

    private static void Open(MenuRun run)
    {
        run.Tap("Upgrade");
        // The tap alone does not promise an open page, so the run goes on until the canvas is in
        // play; slots are read and tapped only after that.
        run.Until(() => run.Menu.upgrade_canvas.ActiveInHierarchy, "the upgrade page");
    }

    private static Transform Slot(MenuRun run, int slot) => run.Menu.upgrade_canvas.Transform.GetChild(slot);

    private static void Buy(MenuRun run, int slot) => run.TapAt(Slot(run, slot).SceneObject);

    private static string Price(MenuRun run, int slot) => Slot(run, slot).GetChild(0).GetChild(0).SceneObject.Get<RichLabel>()!.Text;

    private static bool Enabled(MenuRun run, int slot) => Slot(run, slot).SceneObject.Get<Button>()!.Interactable;

    private static float Fill(MenuRun run, int slot) => Slot(run, slot).GetChild(1).GetChild(0).SceneObject.Get<Image>()!.FillAmount;

    private static string Caption(MenuRun run, int slot) => Slot(run, slot).GetChild(2).SceneObject.Get<Label>()!.Text;
}
