/*
 * Assembles the extras window from three side-by-side columns and two further windows stacked
 * above it. Column makes the shared panel, and MusicPlayer, SlideShow and About each fill one,
 * putting a behaviour on the panel or live functions on its labels that keep it current. The music
 * player is the piece with a life beyond the layout: every way of closing that goes through Close
 * stops it first. The colour ramp and replay windows are built together with this one, and their
 * pills merely activate them.
 */
using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Services;
using Cratewing.Platform.Widgets;
using Cratewing.Sound.Synth;

namespace Cratewing.Scenes.Menu;

/// <summary>The extras window, opened from the settings: a music player, a slide show of the game's pictures and an about panel, and the colour ramp's and the replays' windows.</summary>
internal static class ExtrasPage
{
    private static readonly Vector2 Size = new(1120, 540);

    /// <summary>What the music player calls each looping clip.</summary>
    private static readonly Dictionary<string, string> TrackTitles = new()
    {
        ["background_music"] = "Level music",
        ["shield_running"] = "Shield hum",
        ["magnet_running"] = "Magnet warble",
        ["ui_background_music"] = "Menu music",
        ["co_pilot_shoot_music"] = "Co-pilot's gun",
    };

    public static SceneObject Build(Scene scene, Transform page, main_menu_ui menu, Func<string, SoundClip?> clips)
    {
        // Both variables are declared ahead of Close because it is handed to Modal before either
        // has a value. Close may therefore run only once the layer and the player have been
        // assigned below.
        MusicPlayer? player = null;
        SceneObject? layer = null;
        void Close()
        {
            // Stops the track before hiding the window, so that music picked here does not play on
            // over the menu.
            player!.Stop();
            layer!.SetActive(false);
        }
        (layer, var window) = MenuKit.Modal(scene, page, "extras", "Extras", Size, focusLayer: 3, Close);
        layer.Transform.LocalPosition = new Vector3(-MenuPage.Centre, 0);
        player = MusicPlayer(scene, window, menu, clips);
        // The music player's panel has the keys first: left and right change the track, Enter or fire plays or stops.
        layer.Get<FocusScope>()!.First = player.SceneObject.Get<Stepper>();
        SlideShow(scene, window);
        About(scene, window, menu);
        // Both windows are children of this layer and take focus layer 4, one above its own 3.
        var colours = ColourRampPage.Build(scene, layer.Transform, focusLayer: 4);
        var replays = ReplaysPage.Build(scene, layer.Transform, focusLayer: 4);
        MenuKit.Pill(scene, window, "button_pill_green", "Replays", new Vector2(330, Size.Y * 0.5f - 50), new Vector2(190, 50), () => replays.SetActive(true), fontSize: 24);
        MenuKit.Pill(scene, window, "button_pill_blue", "Colour ramp", new Vector2(-420, Size.Y * 0.5f - 50), new Vector2(210, 50), () => colours.SetActive(true), fontSize: 24);
        MenuKit.Round(scene, window, "button_round_red", "icon_close", new Vector2(Size.X * 0.5f - 40, Size.Y * 0.5f - 40), 72, Close);
        return layer;
    }

    private static Transform Column(Scene scene, Transform window, string title, float x)
    {
        // Panels are 340 wide and the columns stand at -360, 0 and 360, which leaves 20 between
        // neighbours.
        var column = SceneKit.Image(scene, window, "panel_slot", new Vector2(x, -20), new Vector2(340, 420));
        MenuKit.Text(scene, column.Transform, title, new Vector2(0, 175), 30, MenuKit.Ink, bold: true, width: 320);
        return column.Transform;
    }

    private static MusicPlayer MusicPlayer(Scene scene, Transform window, main_menu_ui menu, Func<string, SoundClip?> clips)
    {
        var column = Column(scene, window, "Music player", -360);
        var player = column.SceneObject.Add(new MusicPlayer { adc = menu.adc });
        // The stepper takes the panel's own size, so it covers the whole column and offers the
        // same actions as the round buttons below.
        column.SceneObject.Add(new Stepper { Size = column.SceneObject.Get<Image>()!.Size, OnStep = player.Step, OnPress = player.PlayStop });
        // The worlds' level loops stay out: the menu asking for them would make every world's loop at start-up.
        foreach (var name in ClipLibrary.Loops.Except(ClipLibrary.WorldMusic))
        {
            // Each track gets its own looping channel on the panel. Tracks and Titles grow
            // together, one entry each per pass, so one index serves both lists.
            player.Tracks.Add(column.SceneObject.Add(new SoundChannel { Clip = clips(name), Loop = true, Volume = 0.8f, Group = SoundGroup.Music }));
            // A clip without an entry in TrackTitles still gets a title, made from its name by
            // ReadableTitle.
            player.Titles.Add(TrackTitles.TryGetValue(name, out var title) ? title : ReadableTitle.Of(name));
        }
        SceneKit.Image(scene, column, "icon_music", new Vector2(0, 80), new Vector2(110, 110), MenuKit.Ink);
        var shown = MenuKit.Text(scene, column, "", new Vector2(0, -10), 24, MenuKit.SoftInk, bold: true, width: 336);
        shown.Get<Label>()!.Verbatim = true;
        shown.Add(new LiveLabel { Text = () => player.Title });
        // The argument is a direction, not a distance: 2 goes with the back arrow and 1 with the
        // next arrow, here and in the slide show.
        MenuKit.Round(scene, column, "button_round_blue", "icon_back", new Vector2(-100, -100), 72, () => player.Step(2));
        // LivePicture changes the Image on its own object, so it is put on the button's child 0;
        // this relies on MenuKit.Round making the icon the first child.
        var playStop = MenuKit.Round(scene, column, "button_round_green", "icon_play", new Vector2(0, -100), 84, player.PlayStop);
        // The button shows what a press does: ▶ while stopped, ■ while a track plays.
        playStop.Transform.GetChild(0).SceneObject.Add(new LivePicture { Picture = () => player.IsPlaying ? "icon_stop" : "icon_play" });
        MenuKit.Round(scene, column, "button_round_blue", "icon_next", new Vector2(100, -100), 72, () => player.Step(1));
        var state = MenuKit.Text(scene, column, "", new Vector2(0, -165), 22, MenuKit.SoftInk, width: 320);
        // Not marked verbatim, unlike the track title above, so these two texts can be translated.
        state.Add(new LiveLabel { Text = () => player.IsPlaying ? "Playing - press again to stop" : "Stopped" });
        return player;
    }

    private static void SlideShow(Scene scene, Transform window)
    {
        var column = Column(scene, window, "Pictures", 0);
        var picture = SceneKit.Image(scene, column, "coin", new Vector2(0, 55), new Vector2(100, 100)).Get<Image>()!;
        picture.BlocksPresses = false;
        var caption = MenuKit.Text(scene, column, "", new Vector2(0, -60), 22, MenuKit.SoftInk, bold: true, width: 320).Get<Label>()!;
        // The slide show gets the image and caption to change, and a 260 by 170 frame for its
        // pictures; the 100 by 100 coin is just the starting content.
        var show = column.SceneObject.Add(new PictureSlideShow { Picture = picture, Caption = caption, Frame = new Vector2(260, 170) });
        caption.Verbatim = true;
        MenuKit.Round(scene, column, "button_round_blue", "icon_back", new Vector2(-70, -130), 72, () => show.Step(2));
        MenuKit.Round(scene, column, "button_round_blue", "icon_next", new Vector2(70, -130), 72, () => show.Step(1));
    }

    private static void About(Scene scene, Transform window, main_menu_ui menu)
    {
        var column = Column(scene, window, "About", 360);
        var text = MenuKit.Text(scene, column, "", new Vector2(0, -5), 18, MenuKit.Ink, width: 320);
        // MenuKit.Text is given just a width, so the label's box is enlarged here to hold the many
        // lines.
        text.Get<Label>()!.Size = new Vector2(320, 330);
        // The template stays one translatable text, while the version and the wrapped path are
        // filled in as values. Both functions run every frame, so Wrap does too.
        text.Add(new LiveLabel
        {
            Text = () => "Cratewing {0}\n\nText: the Comfortaa font,\n(c) The Comfortaa Project\nAuthors, under the SIL Open\nFont License 1.1\n\nYour saves live in\n{1}",
            Values = () => [BuildVersion.Number, Wrap(menu.Engine.Services.DataFolder.Path, 24)],
        });
    }

    /// <summary>Breaks a long path into lines that fit the panel.</summary>
    private static string Wrap(string path, int width)
    {
        var lines = new List<string>();
        // Cuts by character count, not at folder separators: 50 characters at width 24 give pieces
        // of 24, 24 and 2. The Min keeps the last Substring inside the path, an empty path gives
        // an empty text, and width must be above zero or the loop would not advance.
        for (var at = 0; at < path.Length; at += width)
            lines.Add(path.Substring(at, Math.Min(width, path.Length - at)));
        return string.Join("\n", lines);
    }
}
