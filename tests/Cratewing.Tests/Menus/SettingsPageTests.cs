/*
 * Checks the settings page from the controls a player uses down to the stored values. Switches for
 * music, effects and frame rate write to the static PlayerData, which is saved as the record;
 * stick speed, volumes and hold-to-fire go to the settings store instead. Most tests set stored
 * values first, call OpenSettings, which waits for the slide to end, and then click or press. The
 * helpers at the end find switches by object name and read their state from the pictures shown.
 */
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Services;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The settings page: its switches in click and display mode, the stick-speed slider, reset behind its question, and its order under the keys.</summary>
public sealed class SettingsPageTests : IDisposable
{
    private readonly MenuRun _run = new MenuRun().StartAccepted();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Each row holds a switch's name, a reader for its setting, and its on and off values. The
    /// reader is a function because the setting is read again after each click; the frame rate uses
    /// 60 and 30 where the others use 1 and 0.
    /// </summary>
    public static TheoryData<string, Func<int>, int, int> Switches => new()
    {
        { "Music", () => PlayerData.music, 1, 0 },
        { "Sound effects", () => PlayerData.sfx, 1, 0 },
        { "60 frames per second", () => PlayerData.fps, 60, 30 },
    };

    [Fact]
    public void Opening_the_settings_saves_three_times_and_shows_the_stored_values()
    {
        PlayerData.music = 0;
        PlayerData.fps = 60;
        // Counted before the page is opened, so that the saves of the menu's own start are left
        // out.
        var before = _run.Saves;

        OpenSettings();

        // Three refreshes; each writes the record, and the map redraw inside it writes it again.
        Assert.Equal(before + 3 * 2, _run.Saves);
        Assert.Equal((false, true), Pictures("Music"));
        Assert.Equal((true, false), Pictures("Sound effects"));
        Assert.Equal((true, false), Pictures("60 frames per second"));
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_click_on_a_switch_stores_its_state_saves_and_shows_it(string name, Func<int> setting, int on, int off)
    {
        OpenSettings();
        // The test takes whatever value it finds as its start. Music at 1 gives 0 and the off
        // picture after one click, then 1 again after the second, and that last value must be in
        // the file.
        var start = setting();

        Click(name);
        var first = setting();
        var firstPictures = Pictures(name);
        Click(name);

        Assert.Equal(start == on ? off : on, first);
        Assert.Equal(first == on, firstPictures.On);
        Assert.Equal(first != on, firstPictures.Off);
        Assert.Equal(start, setting());
        // Picks the record's field by the switch's name; the last arm covers the frame rate.
        Assert.Equal(start, _run.Saved() switch { var d when name == "Music" => d.music, var d when name == "Sound effects" => d.sfx, var d => d.fps });
    }

    [Fact]
    public void Turning_music_off_stops_the_menu_music_at_once()
    {
        var music = _run.Find<Cratewing.Sound.audio_controller>().ui_background_music_1;
        Assert.True(music.IsPlaying);
        OpenSettings();

        Click("Music");

        Assert.False(music.IsPlaying);
        Click("Music");
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_frame_rate_setting_applies_when_the_menu_next_starts()
    {
        OpenSettings();
        Click("60 frames per second");
        // The click has changed the setting, but the system still runs at the 30 set when the menu
        // started. Only the reload below applies 60.
        Assert.Equal(30, _run.System.TargetFrameRate);

        _run.Host.Engine.LoadScene(0);
        _run.Frames(1);

        Assert.Equal(60, _run.System.TargetFrameRate);
    }

    [Fact]
    public void The_stick_speed_slider_shows_and_stores_the_setting()
    {
        // Stored before the page opens, since the slider takes up the stored value at that point.
        _run.Settings.SetFloat(SettingsKeys.InputSensor, 5);
        OpenSettings();
        var slider = _run.Menu.input_sensor_slider.Get<Slider>()!;
        Assert.Equal(5, slider.Value);

        // A press at the left end of the track picks the slowest speed.
        _run.Input.Tap(slider.Rect.Min + new System.Numerics.Vector2(0, slider.Rect.Size.Y / 2));
        _run.Frames(2);

        Assert.Equal(slider.MinValue, _run.Settings.GetFloat(SettingsKeys.InputSensor));
    }

    [Theory]
    [InlineData("music", SoundGroup.Music)]
    [InlineData("effects", SoundGroup.Effects)]
    public void A_volume_slider_shows_the_stored_volume_and_a_press_stores_it(string which, SoundGroup group)
    {
        // The group picks the settings key and the text picks the slider, so the two must name the
        // same sound in each row. The start value 0.4 differs from the 1 expected after the press,
        // so a press without effect would show.
        _run.Settings.SetFloat(group == SoundGroup.Music ? SoundMix.MusicVolumeKey : SoundMix.EffectVolumeKey, 0.4f);
        OpenSettings();
        var slider = which == "music" ? _run.Menu.MusicVolumeSlider : _run.Menu.EffectVolumeSlider;
        Assert.Equal(0.4f, slider.Value);

        // Rect.Max less half the height on Y is the middle of the track's right end, which stands
        // for full volume.
        _run.Input.Tap(slider.Rect.Max - new System.Numerics.Vector2(0, slider.Rect.Size.Y / 2));
        _run.Frames(2);

        Assert.Equal(1, _run.Host.Engine.Mix.Volume(group));
    }

    [Fact]
    public void The_music_slider_changes_the_playing_menu_music_at_once_and_leaves_the_switch_alone()
    {
        OpenSettings();
        var slider = _run.Menu.MusicVolumeSlider;

        // A press a quarter of the way along the track.
        _run.Input.Tap(new System.Numerics.Vector2(slider.Rect.Min.X + slider.Rect.Size.X / 4, slider.Rect.Centre.Y));
        _run.Frames(2);

        var music = _run.Find<Cratewing.Sound.audio_controller>().ui_background_music_1;
        Assert.True(music.IsPlaying);
        // The volume is read from the audio output, not from the slider, to show that the change
        // reaches music already playing. A quarter of the track gives 0.25, compared to two
        // decimals.
        Assert.Equal(0.25f, _run.Audio.Volume("ui_background_music"), 2);
        Assert.Equal(1, PlayerData.music);
        Assert.Equal((true, false), Pictures("Music"));
    }

    [Fact]
    public void Reset_asks_first_and_then_wipes_the_progress_and_shows_the_new_values()
    {
        OpenSettings();
        // Music is switched off first so that the reset has something to restore; the 50 coins
        // serve the same end and must survive Keep.
        Click("Music");
        PlayerData.coin = 50;

        _run.Tap("Reset");
        Assert.True(_run.Named("reset_confirmation").ActiveSelf);
        _run.Tap("Keep");
        Assert.Equal(50, PlayerData.coin);
        _run.Tap("Reset");
        // The page and the question both have a button captioned Reset, so the second one is found
        // through the question's own objects.
        _run.TapAt(ResetButtonInQuestion());

        Assert.False(_run.Named("reset_confirmation").ActiveSelf);
        Assert.Equal(2000, _run.Saved().coin);
        Assert.Equal(1, PlayerData.music);
        Assert.Equal((true, false), Pictures("Music"));
        // The switch follows the record, so the next click turns music off instead of doing nothing.
        Click("Music");
        Assert.Equal(0, PlayerData.music);
    }

    [Fact]
    public void Hold_to_fire_is_on_for_a_new_player_and_its_switch_is_kept_in_the_settings_file()
    {
        using var temp = new Cratewing.Tests.Support.TempFolder();
        var folder = new DiskDataFolder(temp.Path);
        var settings = new JsonSettingsStore(folder, new MemoryLog(), new FixedClock());
        Assert.True(Cratewing.Craft.HoldToFire.IsOn(settings));

        Cratewing.Craft.HoldToFire.Set(settings, false);

        // A second store on the same folder has nothing in memory from the first, so the value
        // must have come from the file.
        Assert.False(Cratewing.Craft.HoldToFire.IsOn(new JsonSettingsStore(folder, new MemoryLog(), new FixedClock())));
    }

    [Fact]
    public void The_hold_to_fire_switch_shows_the_setting_and_a_click_turns_it_off()
    {
        OpenSettings();
        Assert.Equal((true, false), Pictures("Hold to fire"));

        Click("Hold to fire");

        Assert.Equal(0, _run.Settings.GetInt(Cratewing.Craft.HoldToFire.SettingKey));
        Assert.Equal((false, true), Pictures("Hold to fire"));
    }

    [Fact]
    public void Down_from_back_visits_every_row_in_order_and_tab_takes_each_switch_then_its_slider()
    {
        OpenSettings();
        _run.Press(Key.Tab);
        Assert.Equal("button_round_red", FocusedPicture());
        _run.Press(Key.Tab);
        Assert.Equal("Music", Focus().Focused!.SceneObject.Name);
        _run.Press(Key.Tab);
        // RowOf goes by height, so the slider beside the music switch also counts as Music; the
        // type check on the next line tells the two apart.
        Assert.Equal("Music", RowOf(Focus().Focused!));
        Assert.IsType<Slider>(Focus().Focused);
        // Up goes back to the top row: the back button and the accessibility pill.
        _run.Push(System.Numerics.Vector2.UnitY);
        // Y grows upwards, so the focused control must lie more than 24 units above the music
        // switch. The six pushes that follow start from there.
        Assert.True(Focus().Focused!.Rect.Centre.Y > _run.Named("Music").Get<Toggle>()!.Rect.Centre.Y + 24);

        var rows = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            _run.Push(-System.Numerics.Vector2.UnitY);
            rows.Add(RowOf(Focus().Focused!));
        }

        Assert.Equal(["Music", "Sound effects", "60 frames per second", "Hold to fire", "Stick speed", "pills"], rows);
    }

    private KeyboardFocus Focus() => _run.Find<KeyboardFocus>();

    private string? FocusedPicture() => Focus().Focused!.SceneObject.Get<Image>()?.Picture;

    /// <summary>The row a control sits in, by the switch at the same height; the pills along the bottom are one row.</summary>
    private string? RowOf(Control control)
    {
        string[] rows = ["Music", "Sound effects", "60 frames per second", "Hold to fire"];
        foreach (var row in rows)
        {
            // Centres less than 10 units apart count as the same row, which lets a switch and its
            // slider share a name.
            if (MathF.Abs(_run.Named(row).Get<Toggle>()!.Rect.Centre.Y - control.Rect.Centre.Y) < 10)
                return row;
        }
        if (MathF.Abs(_run.Menu.input_sensor_slider.Get<Slider>()!.Rect.Centre.Y - control.Rect.Centre.Y) < 10)
            return "Stick speed";
        // Whatever is left below the stick-speed slider belongs to the pills. A control higher up
        // that matches no row, such as the back button, gives null.
        return control.Rect.Centre.Y < _run.Menu.input_sensor_slider.Get<Slider>()!.Rect.Centre.Y ? "pills" : null;
    }

    /// <summary>
    /// The search finds the label, while the button is its parent, hence the step up.
    /// </summary>
    private SceneObject ResetButtonInQuestion() =>
        _run.All(_run.Named("reset_confirmation")).First(o => o.Get<Label>()?.Text == "Reset").Transform.Parent!.SceneObject;

    private void OpenSettings()
    {
        _run.Tap("Settings");
        // The tap only starts the slide; the page becomes active when the button stops, so its
        // controls cannot be used before this wait ends.
        _run.Until(() => _run.Named("settings_page").ActiveInHierarchy, "the settings page");
    }

    private void Click(string name) => _run.TapAt(_run.Named(name));

    /// <summary>
    /// A switch keeps its on picture in child 1 and its off picture in child 2. Both are returned
    /// so that a test also notices both or neither showing.
    /// </summary>
    private (bool On, bool Off) Pictures(string name)
    {
        var toggle = _run.Named(name).Transform;
        return (toggle.GetChild(1).SceneObject.ActiveSelf, toggle.GetChild(2).SceneObject.ActiveSelf);
    }
}
