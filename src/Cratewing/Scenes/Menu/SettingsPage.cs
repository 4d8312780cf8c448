using System.Globalization;
using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The settings page: music and sound effects as switches (child 1 the on picture, child 2 the off
/// picture) with a volume slider each, 60 frames per second and hold to fire as switches, the
/// stick-speed slider, and the privacy policy, extras, controls and a reset that asks first;
/// accessibility sits in the top corner. The rows share columns: icon, name, slider and its value,
/// switch. Up and down step through the rows in order; Tab visits each switch and then its slider.
/// </summary>
internal static class SettingsPage
{
    private const float MinStickSpeed = 1;
    private const float MaxStickSpeed = 7;
    private const float IconX = -380;
    private const float NameX = -200;
    private const float SliderX = 45;
    private const float ValueX = 222;
    private const float SwitchX = 345;
    private static readonly Vector2 Size = new(920, 580);

    public static void Build(Scene scene, Transform button, main_menu_ui menu, Func<string, SoundClip?> clips)
    {
        var (page, window) = MenuPage.Build(scene, button, "Settings", Size, () => menu.ui_back_button(3));
        page.Get<FocusScope>()!.ByRows = true;
        menu.music = Switch(scene, window, "Music", "icon_music", 172, () => menu.music_toggle(1));
        menu.MusicVolumeSlider = Slider(scene, window, 172, 0, 1, menu.SetMusicVolume, Percent).Get<Slider>()!;
        menu.sfx = Switch(scene, window, "Sound effects", "icon_sfx", 104, () => menu.sfx_toggle(1));
        menu.EffectVolumeSlider = Slider(scene, window, 104, 0, 1, menu.SetEffectVolume, Percent).Get<Slider>()!;
        menu.fps = Switch(scene, window, "60 frames per second", "icon_clock", 36, () => menu.fps_toggle(1), nameWidth: 500);
        menu.HoldToFireSwitch = Switch(scene, window, "Hold to fire", "icon_play", -32, menu.ToggleHoldToFire, nameWidth: 500);
        menu.input_sensor_slider = StickSpeed(scene, window, menu);
        MenuKit.Text(scene, window, "The frame rate changes when the menu next opens.", new Vector2(0, -145), 20, MenuKit.SoftInk, width: 700);

        var confirm = ResetConfirmation(scene, page.Transform, menu);
        var extras = ExtrasPage.Build(scene, page.Transform, menu, clips);
        var controls = ControlsPage.Build(scene, page.Transform);
        var access = AccessibilityPage.Build(scene, page.Transform, focusLayer: 3);
        MenuKit.Pill(scene, window, "button_pill_blue", "Accessibility", new Vector2(Size.X * 0.5f - 150, Size.Y * 0.5f - 52), new Vector2(220, 46), () => access.SetActive(true), fontSize: 22);
        var pill = new Vector2(210, 80);
        MenuKit.Pill(scene, window, "button_pill_blue", "Privacy", new Vector2(-321, -212), pill, menu.linkToWebsite, "icon_privacy", 26);
        MenuKit.Pill(scene, window, "button_pill_green", "Extras", new Vector2(-107, -212), pill, () => extras.SetActive(true), "icon_music", 26);
        MenuKit.Pill(scene, window, "button_pill_blue", "Controls", new Vector2(107, -212), pill, () => controls.SetActive(true), "icon_settings", 26);
        MenuKit.Pill(scene, window, "button_pill_orange", "Reset", new Vector2(321, -212), pill, () => confirm.SetActive(true), "icon_replay", 26);
    }

    private static void RowName(Scene scene, Transform window, string text, string icon, float y, float width, Rgba? iconTint)
    {
        SceneKit.Image(scene, window, icon, new Vector2(IconX, y), new Vector2(52, 52), iconTint);
        MenuKit.Text(scene, window, text, new Vector2(NameX + width * 0.5f - 120, y), 30, MenuKit.Ink, bold: true, width: width).Get<Label>()!.Alignment = TextAlignment.Left;
    }

    private static Toggle Switch(Scene scene, Transform window, string text, string icon, float y, Action clicked, float nameWidth = 240)
    {
        RowName(scene, window, text, icon, y, nameWidth, MenuKit.Ink);
        var obj = scene.Create(text, window);
        obj.Transform.LocalPosition = new Vector3(SwitchX, y, 0);
        var toggle = obj.Add(new Toggle { Size = new Vector2(128, 64), OnPictureChild = 1, OffPictureChild = 2, OnChanged = _ => clicked() });
        scene.Create("switch", obj.Transform);
        SceneKit.Image(scene, obj.Transform, "toggle_on", Vector2.Zero, new Vector2(128, 64));
        SceneKit.Image(scene, obj.Transform, "toggle_off", Vector2.Zero, new Vector2(128, 64));
        return toggle;
    }

    /// <summary>A slider in the row's slider column, with its value written beside it; returns the track, which holds the slider.</summary>
    private static SceneObject Slider(Scene scene, Transform window, float y, float min, float max, Action<float> changed, Func<float, string> shown)
    {
        var track = SceneKit.Image(scene, window, "slider_track", new Vector2(SliderX, y), new Vector2(220, 30));
        var fill = SceneKit.Image(scene, track.Transform, "slider_fill", Vector2.Zero, new Vector2(220, 30)).Get<Image>()!;
        var knob = SceneKit.Image(scene, track.Transform, "slider_knob", Vector2.Zero, new Vector2(50, 50));
        var slider = track.Add(new Slider { Size = new Vector2(220, 44), Fill = fill, Knob = knob.Transform });
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.OnChanged = changed;
        var value = MenuKit.Text(scene, window, "", new Vector2(ValueX, y), 26, MenuKit.Ink, bold: true, width: 80);
        value.Add(new LiveLabel { Text = () => shown(slider.Value) });
        return track;
    }

    private static string Percent(float volume) => MathF.Round(volume * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static SceneObject StickSpeed(Scene scene, Transform window, main_menu_ui menu)
    {
        const float y = -100;
        RowName(scene, window, "Stick speed", "joystick_knob", y, 240, null);
        return Slider(scene, window, y, MinStickSpeed, MaxStickSpeed, menu.set_input_sensor_speed, v => v.ToString("0.0", CultureInfo.InvariantCulture));
    }

    /// <summary>Reset wipes all progress, so it asks first.</summary>
    private static SceneObject ResetConfirmation(Scene scene, Transform page, main_menu_ui menu)
    {
        var size = new Vector2(620, 340);
        var (layer, window) = MenuKit.Modal(scene, page, "reset_confirmation", "Reset?", size, focusLayer: 3);
        layer.Transform.LocalPosition = new Vector3(-MenuPage.Centre, 0);
        MenuKit.Text(scene, window, "Start again from the first level?\nAll coins, upgrades and planes\nwill be lost.", new Vector2(0, 40), 28, MenuKit.Ink, width: 560)
            .Get<Label>()!.Size = new Vector2(560, 110);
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
