/*
 * Runs the extras window inside the whole menu, by taps, keys and direct calls on its parts. The
 * constructor opens the settings and then the extras, so each test starts with the window in front
 * and the menu music as the thing to be paused and given back. That music is the state shared by
 * the player, the closing of the window and the replay list, and several tests check it beside
 * their own subject. The catalogue and palette tests compare the screen with the lists the window
 * is built from, so they hold when entries are added.
 */
using System.Numerics;
using Cratewing.Art;
using Cratewing.Menus;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Tests.Menus;

/// <summary>The extras window: the music player, the picture slide show, the colour ramp, and what closing it gives back.</summary>
public sealed class ExtrasPageTests : IDisposable
{
    private readonly MenuRun _run = new MenuRun().StartAccepted();

    public ExtrasPageTests()
    {
        _run.Tap("Settings");
        _run.Until(() => _run.Named("settings_page").ActiveInHierarchy, "the settings page");
        _run.Tap("Extras");
    }

    public void Dispose() => _run.Dispose();

    private MusicPlayer Player => _run.Find<MusicPlayer>();

    private Cratewing.Platform.Audio.SoundChannel MenuMusic => _run.Menu.adc.ui_background_music_1;

    [Fact]
    public void Playing_a_track_pauses_the_menu_music_and_stepping_plays_the_next_one()
    {
        _run.TapAt(_run.ButtonWithIcon("icon_play", _run.Named("extras")));

        Assert.True(Player.Tracks[0].IsPlaying);
        Assert.False(MenuMusic.IsPlaying);
        _run.TapAt(_run.ButtonWithIcon("icon_next", Player.SceneObject));
        // Stepping during playback moves the sound along with the selection: the first track must
        // fall silent as the second starts.
        Assert.Equal((false, true), (Player.Tracks[0].IsPlaying, Player.Tracks[1].IsPlaying));
        // While a track plays the button shows the stop square, and a press stops it.
        _run.TapAt(_run.ButtonWithIcon("icon_stop", _run.Named("extras")));
        Assert.False(Player.IsPlaying);
        Assert.True(MenuMusic.IsPlaying);
        _run.Frames(1);
        _run.ButtonWithIcon("icon_play", _run.Named("extras"));
    }

    /// <summary>
    /// The last word moves to the front only where it describes the rest: plane_scarlet turns into
    /// "Scarlet plane", yet focus_frame keeps its order. A plain reversal would fail here, as
    /// enemy_balloon_small has to become "Small enemy balloon".
    /// </summary>
    [Theory]
    [InlineData("plane_scarlet", "Scarlet plane")]
    [InlineData("focus_frame", "Focus frame")]
    [InlineData("button_round_green", "Green round button")]
    [InlineData("icon_coin", "Coin icon")]
    [InlineData("level_node_locked", "Locked level node")]
    [InlineData("enemy_balloon_small", "Small enemy balloon")]
    [InlineData("sky", "Sky")]
    public void Internal_names_become_readable_titles(string name, string title) =>
        Assert.Equal(title, ReadableTitle.Of(name));

    [Fact]
    public void No_picture_or_track_is_shown_by_its_internal_name()
    {
        var show = _run.Find<PictureSlideShow>();
        // As many steps as there are pictures go once round the catalogue, so each caption is
        // checked; the step comes first, which leaves the starting picture for last.
        for (var i = 0; i < PictureCatalogue.Names.Count; i++)
        {
            show.Step(1);
            Assert.DoesNotContain("_", show.Caption.Text, StringComparison.Ordinal);
        }
        Assert.All(Player.Titles, t => Assert.DoesNotContain("_", t, StringComparison.Ordinal));
        Assert.Contains("Menu music", Player.Titles);
    }

    /// <summary>
    /// The selector is a code and not a distance: from track 0, selector 1 goes on to track 1,
    /// while 2 goes backwards and wraps to track 4. Stepping an idle player must not start it.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(1, 1)]
    public void The_player_wraps_around_its_tracks(int selector, int track)
    {
        Player.Step(selector);

        Assert.Equal(track, Player.Track);
        Assert.False(Player.IsPlaying);
    }

    [Fact]
    public void Closing_the_window_stops_the_player_and_gives_the_menu_its_music_back()
    {
        Player.PlayStop();

        _run.TapAt(_run.ButtonWithIcon("icon_close", _run.Named("extras")));

        Assert.False(_run.Named("extras").ActiveSelf);
        Assert.False(Player.IsPlaying);
        Assert.True(MenuMusic.IsPlaying);
    }

    [Fact]
    public void The_slide_show_steps_through_every_picture_and_wraps()
    {
        var show = _run.Find<PictureSlideShow>();
        _run.Frames(1);
        Assert.Equal(PictureCatalogue.Names[0], show.Picture.Picture);

        // One step back from index 0 must wrap to the last picture. The caption counts from one,
        // so there it begins with the total on both sides of the slash.
        _run.TapAt(_run.ButtonWithIcon("icon_back", show.SceneObject));

        Assert.Equal(PictureCatalogue.Names[^1], show.Picture.Picture);
        Assert.StartsWith($"{PictureCatalogue.Names.Count} / {PictureCatalogue.Names.Count}", show.Caption.Text);
        // The picture has to fit its frame in both directions; the 0.01 leaves room for float
        // rounding when it is scaled.
        Assert.True(show.Picture.Size.X <= show.Frame.X + 0.01f && show.Picture.Size.Y <= show.Frame.Y + 0.01f);
    }

    [Fact]
    public void The_music_player_takes_the_keys_first_right_steps_and_fire_or_enter_plays_and_stops()
    {
        var focus = _run.Find<KeyboardFocus>();
        // The first push only brings the focus to the stepper, so the track is still 0. From then
        // on two pushes right reach track 2 and one left returns to track 1.
        _run.Push(new Vector2(1, 0));
        Assert.IsType<Stepper>(focus.Focused);
        Assert.Equal(0, Player.Track);

        _run.Push(new Vector2(1, 0));
        _run.Push(new Vector2(1, 0));
        Assert.Equal(2, Player.Track);
        _run.Push(new Vector2(-1, 0));
        Assert.Equal(1, Player.Track);

        _run.Press(Key.Enter);
        Assert.True(Player.Tracks[1].IsPlaying);
        Assert.False(MenuMusic.IsPlaying);
        _run.Press(GameAction.Fire);
        Assert.False(Player.IsPlaying);
        Assert.True(MenuMusic.IsPlaying);

        // Up and down still leave the panel for the other controls.
        _run.Push(new Vector2(0, 1));
        Assert.IsNotType<Stepper>(focus.Focused);
        Assert.Equal(1, Player.Track);
    }

    [Fact]
    public void The_colour_ramp_shows_every_palette_colour_and_the_arrows_choose_one()
    {
        _run.Tap("Colour ramp", _run.Named("extras"));
        var ramp = _run.Find<ColourRamp>();
        Assert.True(ramp.SceneObject.ActiveInHierarchy);
        Assert.Equal(PaletteRamp.Colours.Count, ramp.Swatches.Count);
        // The sequences are compared in order, so swatch n must carry palette colour n; the checks
        // on Selected below rely on that match.
        Assert.Equal(PaletteRamp.Colours.Select(c => new Rgba(c.R, c.G, c.B)), ramp.Swatches.Select(b => b.SceneObject.Get<Image>()!.Tint));
        Assert.Equal(PaletteRamp.Colours.Count, PaletteRamp.Colours.Select(c => c.Name).Distinct().Count());

        _run.Push(new Vector2(1, 0));
        _run.Push(new Vector2(1, 0));
        _run.Push(new Vector2(0, -1));
        var chosen = PaletteRamp.Colours[ramp.Selected];
        // Only a move away from index 0 is asked for, not an exact index, so the test does not
        // depend on how many swatches stand in a row. Preview, name, hex value and samples are
        // then compared with whichever colour was chosen.
        Assert.NotEqual(0, ramp.Selected);
        Assert.Equal(new Rgba(chosen.R, chosen.G, chosen.B), ramp.Preview.Tint);
        Assert.Contains(chosen.Name, ramp.ColourName.Text);
        Assert.Contains(chosen.Hex, ramp.ColourValue.Text);
        Assert.All(ramp.Samples, sample => Assert.Equal(ramp.Preview.Tint, sample.Colour));

        _run.TapAt(ramp.Swatches[^1].SceneObject);
        Assert.Equal(PaletteRamp.Colours.Count - 1, ramp.Selected);
    }

    [Theory]
    [InlineData("Ink", "#1D2442")]
    [InlineData("Gold deep", "#F29E0C")]
    [InlineData("Grey dark", "#59606E")]
    public void The_ramp_names_the_palettes_colours_in_its_order(string name, string hex)
    {
        // Single throws when a name is missing or occurs twice, so the lookup also guards the
        // names.
        Assert.Equal(hex, PaletteRamp.Colours.Single(c => c.Name == name).Hex);
        Assert.Equal("Ink", PaletteRamp.Colours[0].Name);
        Assert.Equal("Grey dark", PaletteRamp.Colours[^1].Name);
    }

    [Fact]
    public void The_replays_window_lists_the_shelf_newest_first_and_a_row_asks_the_window_to_play_it()
    {
        // The shelf is opened on the menu's own data folder, which is how the replays put here
        // turn up in its list.
        var shelf = new ReplayShelf(_run.Folder.Path, new MemoryLog());
        var noon = new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);
        // Builds a replay whose length agrees with its outcome: 1500 frames of 0.05 make 75
        // seconds, the figure in the outcome text, and the row shows it as 1:15.
        LevelReplay Run(int scene, int score) => new()
        {
            GameVersion = BuildVersion.Full,
            Scene = scene,
            Seed = 1,
            FrameTime = 1f / 60,
            TargetFrameRate = 60,
            Clock = 0,
            Accumulator = 0,
            FrameCount = 0,
            TimeScale = 1,
            TimeOfDay = TimeSpan.Zero,
            ClockReadings = [],
            Record = [],
            SaveFile = [],
            Settings = [],
            Frames = Enumerable.Repeat(new ReplayFrame(0.05f, Vector2.Zero, 0, 0, []), 1500).ToArray(),
            Outcome = $"level {scene} completed score {score} stars 1 coins 0 diamonds 0 seconds 75.0",
            FinalRecordHash = new byte[32],
        };
        shelf.Put(Run(4, 300), noon);
        // The later replay is put second and must come first in the list, so the order on screen
        // cannot simply be the order of adding.
        var newest = shelf.Put(Run(2, 120), noon.AddMinutes(5))!;

        _run.Tap("Replays", _run.Named("extras"));
        var list = _run.Find<ReplayList>();

        Assert.Equal(2, list.Entries.Count);
        Assert.Null(list.Entries[0].Problem);
        var first = list.Rows[0];
        Assert.Equal(("Level 2", "Completed", "120", "1:15"), (first.Level.Shown, first.Result.Shown, first.Score.Text, first.Length.Text));
        Assert.True(first.Best.ActiveSelf);
        // There are more rows than replays: with two entries the third row exists but stays
        // hidden.
        Assert.False(list.Rows[2].Root.ActiveSelf);
        // Opening the list leaves the menu music playing; it stops only once a row has asked for a
        // replay.
        Assert.True(_run.Menu.adc.ui_background_music_1.IsPlaying);

        _run.TapAt(first.PlayButton);

        Assert.Equal(newest, _run.Scene.Engine.WatchRequest);
        Assert.False(_run.Menu.adc.ui_background_music_1.IsPlaying);
        // The window takes the request and, once the viewer is back, the menu plays its music again.
        _run.Scene.Engine.TakeWatchRequest();
        _run.Frames(1);
        Assert.True(_run.Menu.adc.ui_background_music_1.IsPlaying);
    }
}
