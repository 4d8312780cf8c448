using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The upgrade page: five cards for the current plane (gun, bullet boost, magnet, shield, laser).
/// A card is its buy button: price pill at child 0 (label at its child 0), level bar frame at child 1
/// (fill at its child 0), level caption at child 2, then its icon and name.
/// </summary>
internal static class UpgradePage
{
    private static readonly Vector2 Size = new(1180, 560);
    private static readonly string[] PlaneNames = ["Scarlet", "Azure", "Mint"];

    public static SceneObject Build(Scene scene, Transform button, main_menu_ui menu)
    {
        var (page, window) = MenuPage.Build(scene, button, "Upgrades", Size, () => menu.ui_back_button(1));
        var caption = MenuKit.Text(scene, window, "", new Vector2(0, 175), 28, MenuKit.SoftInk, bold: true, width: 1000);
        caption.Add(new LiveLabel { Text = () => "Upgrades for your {0} - they count from the next level", Values = () => [PlaneNames[PlayerData.player_current_plane]] });

        (string Name, string Icon, Action<int> Buy)[] slots =
        [
            ("Gun level", "pickup_bullet_power", menu.upgrade_gun),
            ("Bullet boost", "pickup_bullet_boost", menu.upgrade_boost),
            ("Magnet time", "pickup_magnet", menu.upgrade_magnet),
            ("Shield time", "pickup_shield", menu.upgrade_shield),
            ("Laser squad", "laser_squad", menu.upgrade_laser),
        ];
        for (var i = 0; i < slots.Length; i++)
        {
            var (name, icon, buy) = slots[i];
            Slot(scene, page.Transform, name, icon, new Vector2(-440 + i * 220, -50), () => buy(1));
        }
        return page;
    }

    private static void Slot(Scene scene, Transform page, string name, string icon, Vector2 position, Action buy)
    {
        var card = SceneKit.Image(scene, page, "panel_slot", position, new Vector2(200, 330));
        card.Name = name;
        card.Add(new Button { OnClick = buy, Size = new Vector2(200, 330) });
        card.Add(new DimWhenDisabled());

        var price = SceneKit.Image(scene, card.Transform, main_menu_ui.AffordablePill, new Vector2(0, -122), new Vector2(176, 64));
        var label = scene.Create("price", price.Transform);
        label.Transform.LocalPosition = new Vector3(-18, 3, 0);
        var priceText = label.Add(new RichLabel { FontSize = 30, Bold = true, Size = new Vector2(130, 40), Colour = Rgba.White });
        SceneKit.Image(scene, price.Transform, "icon_coin", new Vector2(58, 3), new Vector2(38, 38))
            .Add(new ShownWhen { Condition = () => priceText.Text != main_menu_ui.CappedPrice });

        var bar = SceneKit.Image(scene, card.Transform, "progress_frame", new Vector2(0, -52), new Vector2(168, 28));
        SceneKit.Image(scene, bar.Transform, "progress_fill", Vector2.Zero, new Vector2(168, 28));
        MenuKit.Text(scene, card.Transform, "", new Vector2(0, -82), 22, MenuKit.SoftInk, bold: true, width: 180);

        var picture = PictureSize.InPixels(icon);
        var scale = 96 / MathF.Max(picture.X, picture.Y);
        SceneKit.Image(scene, card.Transform, icon, new Vector2(0, 80), picture * scale);
        // Room for a second line, which some languages need for the longer names.
        MenuKit.Text(scene, card.Transform, name, new Vector2(0, 0), 26, MenuKit.Ink, bold: true, width: 190).Get<Label>()!.Size = new Vector2(190, 66);
        var notice = MenuKit.Text(scene, card.Transform, "", new Vector2(0, -190), 20, NotEnoughCoinsInk, bold: true, width: 220).Get<Label>()!;
        notice.Visible = false;
        card.Add(new NotEnoughCoins { Notice = notice });
    }

    /// <summary>The red of the "not enough coins" line, dark enough to read on the page's cream.</summary>
    public static readonly Rgba NotEnoughCoinsInk = new(190, 30, 30);
}
