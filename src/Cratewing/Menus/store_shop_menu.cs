using System.Globalization;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// The store page: three carousels (planes, special guns, co-pilots), each with one button that buys
/// the shown item or, once it is owned (price entry 0), selects it for the next level. A buy button can
/// always be pressed: when the coins do not cover the price nothing is bought and the button says so.
/// </summary>
public sealed class store_shop_menu : Behaviour
{
    public List<string> plane_sprite = [];

    /// <summary>One stats card per plane, shown as text.</summary>
    public List<string> plane_config = [];

    public List<string> squad = [];

    /// <summary>One tint per special gun, the one its squad flies with.</summary>
    public List<Rgba> SquadTint = [];

    /// <summary>One stats card per special gun, shown as text.</summary>
    public List<string> SquadConfig = [];

    public List<string> co_pilot_sprite = [];

    /// <summary>One stats card per co-pilot, shown as text.</summary>
    public List<string> co_pilot_config = [];

    public Image plane = null!;
    public Label config = null!;
    public Image gun = null!;
    public Label GunConfig = null!;
    public Image co_pilot = null!;
    public Label co_pilot_config_image = null!;

    public Image plane_buy_select_button = null!;
    public Image gun_buy_select_button = null!;
    public Image co_pilot_buy_select_button = null!;

    public string buy_button_sprite = "";
    public string select_button_sprite = "";

    public int tmp_num_plane;
    public int tmp_num_gun;
    public int tmp_num_co_pilot;

    public main_menu_ui Main_Menu_Ui = null!;

    public override void OnFirstFrame()
    {
        tmp_num_plane = PlayerData.player_current_plane;
        tmp_num_gun = PlayerData.current_special_gun;
        tmp_num_co_pilot = PlayerData.current_co_pilot;
        ShowPlane();
        ShowGun();
        ShowCoPilot();
        refresh_store();
    }

    public void plane_button(int selector)
    {
        if (StoreCarousel.Step(tmp_num_plane, selector, plane_sprite.Count) is not { } index)
            return;
        tmp_num_plane = index;
        ShowPlane();
        ShowOffer(plane_buy_select_button, PlayerData.plane_price[index]);
    }

    public void special_gun_button(int selector)
    {
        if (StoreCarousel.Step(tmp_num_gun, selector, squad.Count) is not { } index)
            return;
        tmp_num_gun = index;
        ShowGun();
        ShowOffer(gun_buy_select_button, PlayerData.special_gun_price[index]);
    }

    public void co_pilot_button(int selector)
    {
        if (StoreCarousel.Step(tmp_num_co_pilot, selector, co_pilot_sprite.Count) is not { } index)
            return;
        tmp_num_co_pilot = index;
        ShowCoPilot();
        ShowOffer(co_pilot_buy_select_button, PlayerData.co_pilot_price[index]);
    }

    public void buy_select_plane()
    {
        BuyOrSelect(plane_buy_select_button, PlayerData.plane_price, tmp_num_plane, i => PlayerData.player_current_plane = i);
        refresh_store();
    }

    public void buy_select_special_gun()
    {
        BuyOrSelect(gun_buy_select_button, PlayerData.special_gun_price, tmp_num_gun, i => PlayerData.current_special_gun = i);
        refresh_store();
    }

    public void buy_select_co_pilot()
    {
        BuyOrSelect(co_pilot_buy_select_button, PlayerData.co_pilot_price, tmp_num_co_pilot, i => PlayerData.current_co_pilot = i);
        refresh_store();
    }

    public void refresh_store()
    {
        Refresh(plane_buy_select_button, PlayerData.plane_price[tmp_num_plane]);
        Refresh(gun_buy_select_button, PlayerData.special_gun_price[tmp_num_gun]);
        Refresh(co_pilot_buy_select_button, PlayerData.co_pilot_price[tmp_num_co_pilot]);
    }

    /// <summary>The button's price label: child 0 → child 0.</summary>
    public static RichLabel PriceLabel(Image button) => button.Transform.GetChild(ChildSlots.Captioned.Caption).GetChild(ChildSlots.Captioned.Label).SceneObject.Get<RichLabel>()!;

    private void BuyOrSelect(Image button, int[] prices, int index, Action<int> choose)
    {
        if (button.Picture == select_button_sprite)
        {
            choose(index);
            save_system.save_data();
        }
        else if (button.Picture == buy_button_sprite && PlayerData.coin >= prices[index])
        {
            PlayerData.coin -= prices[index];
            prices[index] = 0;
            choose(index);
            Main_Menu_Ui.refresh_game_data();
            button.Picture = select_button_sprite;
            Main_Menu_Ui.adc.ui_click_button_sound();
        }
        else if (button.Picture == buy_button_sprite)
        {
            button.SceneObject.Get<NotEnoughCoins>()?.Refuse(Main_Menu_Ui.adc);
        }
    }

    /// <summary>An arrow's redraw: buy or select, both enabled, and the price (red while the coins do not cover it).</summary>
    private void ShowOffer(Image button, int price)
    {
        button.Picture = price != 0 ? buy_button_sprite : select_button_sprite;
        button.SceneObject.Get<Button>()!.Interactable = true;
        ShowPrice(button, price);
    }

    private static void ShowPrice(Image button, int price)
    {
        var label = PriceLabel(button);
        label.Text = price.ToString(CultureInfo.InvariantCulture);
        label.Colour = price != 0 && PlayerData.coin < price ? UnaffordablePrice : Rgba.White;
    }

    /// <summary>The price of an item the coins do not cover.</summary>
    public static readonly Rgba UnaffordablePrice = new(255, 205, 200);

    /// <summary>The refresh after a buy or select: like an arrow's redraw, but a select button keeps its enabled state.</summary>
    private void Refresh(Image button, int price)
    {
        if (price != 0)
        {
            ShowOffer(button, price);
            return;
        }
        button.Picture = select_button_sprite;
        ShowPrice(button, price);
    }

    private void ShowPlane()
    {
        plane.Picture = plane_sprite[tmp_num_plane];
        config.Text = plane_config[tmp_num_plane];
    }

    private void ShowGun()
    {
        gun.Picture = squad[tmp_num_gun];
        if (tmp_num_gun < SquadTint.Count)
            gun.Tint = SquadTint[tmp_num_gun];
        GunConfig.Text = SquadConfig[tmp_num_gun];
    }

    private void ShowCoPilot()
    {
        co_pilot.Picture = co_pilot_sprite[tmp_num_co_pilot];
        co_pilot_config_image.Text = co_pilot_config[tmp_num_co_pilot];
    }
}
