using Cratewing.Art;
using Cratewing.Menus;

namespace Cratewing.Tests.Menus;

/// <summary>The extras window: the music player, the picture slide show, and what closing it gives back.</summary>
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

    private Cratewing.Platform.SoundChannel MenuMusic => _run.Menu.adc.ui_background_music_1;

    [Fact]
    public void Playing_a_track_pauses_the_menu_music_and_stepping_plays_the_next_one()
    {
        _run.TapAt(_run.ButtonWithIcon("icon_play", _run.Named("extras")));

        Assert.True(Player.Tracks[0].IsPlaying);
        Assert.False(MenuMusic.IsPlaying);
        _run.TapAt(_run.ButtonWithIcon("icon_next", Player.SceneObject));
        Assert.Equal((false, true), (Player.Tracks[0].IsPlaying, Player.Tracks[1].IsPlaying));
        _run.TapAt(_run.ButtonWithIcon("icon_play", _run.Named("extras")));
        Assert.False(Player.IsPlaying);
        Assert.True(MenuMusic.IsPlaying);
    }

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

        _run.TapAt(_run.ButtonWithIcon("icon_back", show.SceneObject));

        Assert.Equal(PictureCatalogue.Names[^1], show.Picture.Picture);
        Assert.StartsWith($"{PictureCatalogue.Names.Count} / {PictureCatalogue.Names.Count}", show.Caption.Text);
        Assert.True(show.Picture.Size.X <= show.Frame.X + 0.01f && show.Picture.Size.Y <= show.Frame.Y + 0.01f);
    }
}
