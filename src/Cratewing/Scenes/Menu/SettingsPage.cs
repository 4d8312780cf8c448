using System.Globalization;
using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The settings page: music, sound effects and 60 frames per second as switches (child 1 the on
/// picture, child 2 the off picture), the stick-speed slider, the privacy policy and a reset that asks first.
/// </summary>
internal static class SettingsPage
{
    private const float MinStickSpeed = 1;
    private const float MaxStickSpeed = 7;
    private static readonly Vector2 Size = new(800, 580);

    public static void Build(Scene scene, Transform button, main_menu_ui menu, Func<string, SoundClip?> clips)
    {
        var (page, window) = MenuPage.Build(scene, button, "Settings", Size, () => menu.ui_back_button(3));
        menu.music = Switch(scene, window, "Music", "icon_music", 165, () => menu.music_toggle(1));
        menu.sfx = Switch(scene, window, "Sound effects", "icon_sfx", 85, () => menu.sfx_toggle(1));
        menu.fps = Switch(scene, window, "60 frames per second", "icon_clock", 5, () => menu.fps_toggle(1));
        menu.input_sensor_slider = StickSpeed(scene, window, menu);
        MenuKit.Text(scene, window, "The frame rate changes when the menu next opens.", new Vector2(0, -125), 20, MenuKit.SoftInk, width: 700);

        var confirm = ResetConfirmation(scene, page.Transform, menu);
        var extras = ExtrasPage.Build(scene, page.Transform, menu, clips);
        MenuKit.Pill(scene, window, "button_pill_blue", "Privacy", new Vector2(-240, -200), new Vector2(220, 80), menu.linkToWebsite, "icon_privacy", 26);
        MenuKit.Pill(scene, window, "button_pill_green", "Extras", new Vector2(0, -200), new Vector2(220, 80), () => extras.SetActive(true), "icon_music", 26);
        MenuKit.Pill(scene, window, "button_pill_orange", "Reset", new Vector2(240, -200), new Vector2(220, 80), () => confirm.SetActive(true), "icon_replay", 26);
    }

    private static Toggle Switch(Scene scene, Transform window, string text, string icon, float y, Action clicked)
    {
        SceneKit.Image(scene, window, icon, new Vector2(-300, y), new Vector2(52, 52), MenuKit.Ink);
        MenuKit.Text(scene, window, text, new Vector2(-90, y), 30, MenuKit.Ink, bold: true, width: 340).Get<Label>()!.Alignment = TextAlignment.Left;
        var obj = scene.Create(text, window);
        obj.Transform.LocalPosition = new Vector3(240, y, 0);
        var toggle = obj.Add(new Toggle { Size = new Vector2(128, 64), OnPictureChild = 1, OffPictureChild = 2, OnChanged = _ => clicked() });
        scene.Create("switch", obj.Transform);
        SceneKit.Image(scene, obj.Transform, "toggle_on", Vector2.Zero, new Vector2(128, 64));
        SceneKit.Image(scene, obj.Transform, "toggle_off", Vector2.Zero, new Vector2(128, 64));
        return toggle;
    }

    private static SceneObject StickSpeed(Scene scene, Transform window, main_menu_ui menu)
    {
        const float y = -70;
        SceneKit.Image(scene, window, "joystick_knob", new Vector2(-300, y), new Vector2(52, 52));
        MenuKit.Text(scene, window, "Stick speed", new Vector2(-90, y), 30, MenuKit.Ink, bold: true, width: 340).Get<Label>()!.Alignment = TextAlignment.Left;
        var track = SceneKit.Image(scene, window, "slider_track", new Vector2(160, y), new Vector2(220, 30));
        var fill = SceneKit.Image(scene, track.Transform, "slider_fill", Vector2.Zero, new Vector2(220, 30)).Get<Image>()!;
        var knob = SceneKit.Image(scene, track.Transform, "slider_knob", Vector2.Zero, new Vector2(50, 50));
        var slider = track.Add(new Slider { Size = new Vector2(220, 44), Fill = fill, Knob = knob.Transform });
        slider.MinValue = MinStickSpeed;
        slider.MaxValue = MaxStickSpeed;
        slider.OnChanged = menu.set_input_sensor_speed;
        var value = MenuKit.Text(scene, window, "", new Vector2(315, y), 28, MenuKit.Ink, bold: true, width: 70);
        value.Add(new LiveLabel { Text = () => slider.Value.ToString("0.0", CultureInfo.InvariantCulture) });
        return track;
    }

    /// <summary>Reset wipes all progress, so it asks first.</summary>
    private static SceneObject ResetConfirmation(Scene scene, Transform page, main_menu_ui menu)
    {
        var size = new Vector2(620, 340);
        var (layer, window) = MenuKit.Modal(scene, page, "reset_confirmation", "Reset?", size, focusLayer: 3);
        layer.Transform.LocalPosition = new Vector3(-MenuPage.Centre, 0);
        MenuKit.Text(scene, window, "Start again from the first level?\nAll coins, upgrades and planes will be lost.", new Vector2(0, 30), 28, MenuKit.Ink, width: 540)
            .Get<Label>()!.Size = new Vector2(540, 80);
        MenuKit.Pill(scene, window, "button_pill_blue", "Keep", new Vector2(-130, -90), new Vector2(220, 80), () => layer.SetActive(false), fontSize: 30);
        MenuKit.Pill(scene, window, "button_pill_orange", "Reset", new Vector2(130, -90), new Vector2(220, 80), () =>
        {
            menu.reset();
            menu.music_toggle(0);
            menu.sfx_toggle(0);
            menu.fps_toggle(0);
            layer.SetActive(false);
        }, fontSize: 30);
        return layer;
    }
}
