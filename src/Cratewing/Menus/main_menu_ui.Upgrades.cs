using System.Globalization;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// The upgrade page: coins raise the current plane's gun level, bullet-boost, magnet and shield times
/// and laser capacity. Slots 1..5 of <see cref="upgrade_canvas"/> are the buy buttons; each has its
/// price label at child 0 → child 0, its level bar at child 1 → child 0 and its level caption at child 2.
/// A slot can be pressed until its level reaches the cap, where it reads MAX; a press the coins do not
/// cover buys nothing and says so (<see cref="NotEnoughCoins"/>), and its price pill is red meanwhile.
/// </summary>
public sealed partial class main_menu_ui
{
    private const int GunSlot = 1;
    private const int BoostSlot = 2;
    private const int MagnetSlot = 3;
    private const int ShieldSlot = 4;
    private const int LaserSlot = 5;

    public SceneObject upgrade_canvas = null!;

    public int tmp_level;
    public int tmp_coin;
    public int gun_coin;
    public int boost_coin;
    public int magnet_coin;
    public int shield_coin;
    public int laser_coin;

    private static int Plane => PlayerData.player_current_plane;

    private static int Step => PlayerData.plane_config_data[Plane, 5];

    private static int Unit => PlayerData.plane_config_data[Plane, 6];

    /// <summary>The price pill's picture while the coins cover the price, while they do not, and at the cap.</summary>
    public const string AffordablePill = "button_pill_green";
    public const string UnaffordablePill = "button_pill_red";
    public const string CappedPill = "button_pill_disabled";
    public const string CappedPrice = "MAX";

    public void upgrade_gun(int flag)
    {
        if (flag == 1 && Refused(GunSlot, gun_coin))
            return;
        if (flag == 1)
        {
            PlayerData.coin -= gun_coin;
            PlayerData.player_data[Plane, 0] += 1;
            adc.ui_click_button_sound();
        }
        tmp_coin = 0;
        var level = PlayerData.player_data[Plane, 0];
        tmp_level = level;
        gun_coin = UpgradePrices.Gun(level, Unit);
        ShowSlot(GunSlot, 0, gun_coin);
        refresh_upgrade_menu();
        refresh_game_data();
    }

    public void upgrade_boost(int flag) => UpgradeTimed(flag, BoostSlot, 1, ref boost_coin);

    public void upgrade_magnet(int flag) => UpgradeTimed(flag, MagnetSlot, 2, ref magnet_coin);

    public void upgrade_shield(int flag) => UpgradeTimed(flag, ShieldSlot, 3, ref shield_coin);

    public void upgrade_laser(int flag)
    {
        laser_coin = LaserPrice();
        Label(LaserSlot, 4, laser_coin);
        if (flag == 1 && Refused(LaserSlot, laser_coin))
            return;
        if (flag == 1)
        {
            adc.ui_click_button_sound();
            PlayerData.coin -= laser_coin;
            PlayerData.player_data[Plane, 4] += Step;
        }
        laser_coin = LaserPrice();
        ShowSlot(LaserSlot, 4, laser_coin);
        refresh_upgrade_menu();
        refresh_game_data();
    }

    /// <summary>Enables each slot's button while its level is below its cap, and shows whether its price is affordable.</summary>
    public void refresh_upgrade_menu()
    {
        Enable(GunSlot, 0, gun_coin);
        Enable(BoostSlot, 1, boost_coin);
        Enable(MagnetSlot, 2, magnet_coin);
        Enable(ShieldSlot, 3, shield_coin);
        Enable(LaserSlot, 4, laser_coin);
    }

    private void UpgradeTimed(int flag, int slot, int column, ref int price)
    {
        price = TimedPrice(column);
        Label(slot, column, price);
        if (flag == 1 && Refused(slot, price))
            return;
        if (flag == 1)
        {
            adc.ui_click_button_sound();
            PlayerData.coin -= price;
            PlayerData.player_data[Plane, column] += Step;
        }
        price = TimedPrice(column);
        ShowSlot(slot, column, price);
        refresh_upgrade_menu();
        refresh_game_data();
    }

    private int TimedPrice(int column)
    {
        tmp_coin = 0;
        var level = PlayerData.player_data[Plane, column];
        var cap = PlayerData.plane_config_data[Plane, column];
        tmp_level = UpgradePrices.TimedStep(level, cap, Step) + 1;
        return UpgradePrices.Timed(level, cap, Step, Unit);
    }

    private int LaserPrice()
    {
        tmp_coin = 0;
        var level = PlayerData.player_data[Plane, 4];
        var cap = PlayerData.plane_config_data[Plane, 4];
        tmp_level = UpgradePrices.LaserStep(level, cap, Step) + 1;
        return UpgradePrices.Laser(level, cap, Step, Unit);
    }

    /// <summary>The price, the buy button's state, the level bar (level ÷ cap) and the caption of one slot.</summary>
    private void ShowSlot(int slot, int column, int price)
    {
        var level = PlayerData.player_data[Plane, column];
        var cap = PlayerData.plane_config_data[Plane, column];
        Label(slot, column, price);
        Enable(slot, column, price);
        Slot(slot).GetChild(ChildSlots.UpgradeSlot.Meter).GetChild(ChildSlots.UpgradeSlot.Inner).SceneObject.Get<Image>()!.FillAmount = (float)level / cap;
        if (Slot(slot).ChildCount > ChildSlots.UpgradeSlot.Caption && Slot(slot).GetChild(ChildSlots.UpgradeSlot.Caption).SceneObject.Get<Label>() is { } caption)
            caption.Text = $"{level} / {cap}";
    }

    /// <summary>A press the coins do not cover: nothing is bought, and the slot says why.</summary>
    private bool Refused(int slot, int price)
    {
        if (PlayerData.coin >= price)
            return false;
        Slot(slot).SceneObject.Get<NotEnoughCoins>()?.Refuse(adc);
        return true;
    }

    private static bool Capped(int column) => PlayerData.player_data[Plane, column] >= PlayerData.plane_config_data[Plane, column];

    private void Label(int slot, int column, int price) =>
        Slot(slot).GetChild(ChildSlots.UpgradeSlot.Price).GetChild(ChildSlots.UpgradeSlot.Inner).SceneObject.Get<RichLabel>()!.Text = Capped(column) ? CappedPrice : price.ToString(CultureInfo.InvariantCulture);

    private void Enable(int slot, int column, int price)
    {
        Slot(slot).SceneObject.Get<Button>()!.Interactable = !Capped(column);
        if (Slot(slot).GetChild(ChildSlots.UpgradeSlot.Price).SceneObject.Get<Image>() is { } pill)
            pill.Picture = Capped(column) ? CappedPill : PlayerData.coin >= price ? AffordablePill : UnaffordablePill;
    }

    private Transform Slot(int slot) => upgrade_canvas.Transform.GetChild(slot);
}
