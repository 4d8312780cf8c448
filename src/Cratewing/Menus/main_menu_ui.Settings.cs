using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// The settings page: music, sound-effect, frame-rate and hold-to-fire toggles, the music and effect
/// volume sliders, the stick-speed slider and reset. Each toggle's child 1 is its on picture and child 2 its off picture.
/// The toggles are the record's on/off switches; the sliders only set how loud what is on plays.
/// </summary>
public sealed partial class main_menu_ui
{
    public Toggle music = null!;

    public Toggle sfx = null!;

    public Toggle fps = null!;

    public SceneObject input_sensor_slider = null!;

    public Slider MusicVolumeSlider = null!;

    public Slider EffectVolumeSlider = null!;

    public Toggle HoldToFireSwitch = null!;

    /// <summary>Stores the hold-to-fire switch in the settings; the next level reads it.</summary>
    public void ToggleHoldToFire()
    {
        HoldToFire.Set(Engine.Settings, HoldToFireSwitch.IsOn);
        ShowHoldToFire();
    }

    /// <summary>Puts the stored hold-to-fire setting on its switch as the page opens.</summary>
    public void ShowHoldToFire()
    {
        var on = HoldToFire.IsOn(Engine.Settings);
        HoldToFireSwitch.SetIsOnWithoutNotify(on);
        HoldToFireSwitch.Transform.GetChild(1).SceneObject.SetActive(on);
        HoldToFireSwitch.Transform.GetChild(2).SceneObject.SetActive(!on);
    }

    /// <param name="reference">1: the player clicked the toggle and its state is taken; 0: only shows the record's value.</param>
    public void music_toggle(int reference) => ApplyToggle(music, reference, ref PlayerData.music, 1, 0);

    public void sfx_toggle(int referance) => ApplyToggle(sfx, referance, ref PlayerData.sfx, 1, 0);

    public void fps_toggle(int referance) => ApplyToggle(fps, referance, ref PlayerData.fps, 60, 30);

    public void set_input_sensor_speed(float sence) => Engine.Settings.SetFloat(SettingsKeys.InputSensor, sence);

    public void controller_speed() =>
        input_sensor_slider.Get<Slider>()!.SetValueWithoutNotify(Engine.Settings.GetFloat(SettingsKeys.InputSensor));

    public void SetMusicVolume(float volume) => Engine.Mix.SetVolume(SoundGroup.Music, volume);

    public void SetEffectVolume(float volume) => Engine.Mix.SetVolume(SoundGroup.Effects, volume);

    /// <summary>Puts the stored volumes on the sliders as the page opens.</summary>
    public void ShowVolumes()
    {
        MusicVolumeSlider.SetValueWithoutNotify(Engine.Mix.Volume(SoundGroup.Music));
        EffectVolumeSlider.SetValueWithoutNotify(Engine.Mix.Volume(SoundGroup.Effects));
    }

    private void ApplyToggle(Toggle toggle, int reference, ref int setting, int onValue, int offValue)
    {
        bool on;
        if (reference == 1)
        {
            on = toggle.IsOn;
            setting = on ? onValue : offValue;
        }
        else
        {
            on = setting == onValue;
            // The switch follows the record too, or after a reset its next click would set what is already set.
            toggle.SetIsOnWithoutNotify(on);
        }
        toggle.Transform.GetChild(ChildSlots.SettingsSwitch.On).SceneObject.SetActive(on);
        toggle.Transform.GetChild(ChildSlots.SettingsSwitch.Off).SceneObject.SetActive(!on);
        refresh_game_data();
    }
}
