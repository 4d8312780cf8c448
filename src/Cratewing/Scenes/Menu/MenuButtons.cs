using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The four sliding menu buttons, play, upgrade, store and settings (children 0..3 of the group), and
/// the hint under them (child 4). A button object carries the slider behaviour, its body and area, and
/// a glow it shows only while sliding; its child 0 is the pill the player presses, child 1 the plane
/// that pulls it across (also shown only while sliding), child 2 its page.
/// </summary>
internal static class MenuButtons
{
    public const float ColumnX = -430;

    public sealed record Built(SceneObject Group, Button Play, Transform Upgrade, Transform Store, Transform Settings);

    public static Built Build(Scene scene, Transform menu, main_menu_ui menuUi)
    {
        var group = scene.Create("menu_buttons", menu);
        var play = Slider(scene, group.Transform, Tags.UiB1, "button_pill_green", "Play", "icon_play", 120, new Vector2(340, 116), () => menuUi.play_next_level(PlayerData.current_level));
        var upgrade = Slider(scene, group.Transform, Tags.UiB2, "button_pill_orange", "Upgrade", "icon_upgrade", 0, new Vector2(310, 98), menuUi.load_upgrade);
        var store = Slider(scene, group.Transform, Tags.UiB3, "button_pill_orange", "Store", "icon_store", -110, new Vector2(310, 98), menuUi.load_store);
        var settings = Slider(scene, group.Transform, Tags.UiB4, "button_pill_blue", "Settings", "icon_settings", -220, new Vector2(310, 98), menuUi.load_settings);
        var hint = SceneKit.Image(scene, group.Transform, "", new Vector2(ColumnX, -298), new Vector2(400, 40), new Rgba(20, 40, 80, 150));
        hint.Name = "hint";
        hint.Get<Image>()!.BlocksPresses = false;
        MenuKit.Text(scene, hint.Transform, "Pick a level, then press Play", new Vector2(0, 1), 22, Rgba.White, width: 390);
        return new Built(group, play.GetChild(ChildSlots.MenuButton.Pill).SceneObject.Get<Button>()!, upgrade, store, settings);
    }

    private static Transform Slider(Scene scene, Transform group, string tag, string picture, string text, string icon, float y, Vector2 size, Action press)
    {
        var button = scene.Create(text.ToLowerInvariant() + "_button", group);
        button.Tag = tag;
        button.Transform.LocalPosition = new Vector3(ColumnX, y, 0);
        button.Add(new Image { Picture = "glow", Size = size * new Vector2(1.25f, 1.6f), Tint = new Rgba(255, 240, 170), Visible = false, BlocksPresses = false });
        button.Add(new Body { Kind = BodyKind.Kinematic });
        button.Add(new BoxArea { Size = size });
        button.Add(new ui_transaction());

        MenuKit.Pill(scene, button.Transform, picture, text, Vector2.Zero, size, press, icon, fontSize: size.Y * 0.36f);
        var plane = SceneKit.Image(scene, button.Transform, "plane_scarlet", new Vector2(size.X * 0.5f + 80, 6), new Vector2(180, 112) * 0.8f);
        var planeImage = plane.Get<Image>()!;
        planeImage.Visible = false;
        planeImage.BlocksPresses = false;
        var page = scene.Create("page", button.Transform);
        page.SetActive(false);
        return button.Transform;
    }
}
