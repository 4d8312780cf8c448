/*
 * Drives a running level, and in one test the main menu, frame by frame with a scripted window
 * focus and pause key, then reads the time scale, the pause page and the music volume. The level
 * tests share _player, which Level() hands to the host, so a test first changes that input and
 * then runs a frame for the game to see it. The music test uses its own MenuRun, with a separate
 * folder and input.
 */
using Cratewing.Autoplay;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Menus;

/// <summary>The window's focus: a level pauses when it goes, the pause key opens and closes the pause page, and the menu music is lowered while it is away.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ScriptedInput _player = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Losing_the_focus_in_a_level_opens_the_pause_page_once_and_coming_back_leaves_it_to_the_player()
    {
        var host = Level();

        _player.Focused = false;
        host.RunFrame();
        Assert.Equal(0, host.Engine.Time.TimeScale);
        Assert.True(PausePage(host).ActiveSelf);
        // Read after the pause has taken hold, so the comparison twenty frames later shows that
        // time stood still both while the focus was away and after it came back.
        var clock = host.Engine.Time.Clock;

        host.RunFrames(10);
        _player.Focused = true;
        host.RunFrames(10);

        Assert.Equal(clock, host.Engine.Time.Clock);
        Assert.True(PausePage(host).ActiveSelf);
    }

    [Fact]
    public void The_pause_key_pauses_and_resumes_the_level()
    {
        var host = Level();

        Press(host, GameAction.Pause);
        Assert.Equal(0, host.Engine.Time.TimeScale);
        Assert.True(PausePage(host).ActiveSelf);

        Press(host, GameAction.Pause);
        Assert.Equal(1, host.Engine.Time.TimeScale);
        Assert.False(PausePage(host).ActiveSelf);
    }

    [Fact]
    public void A_level_that_has_ended_is_not_paused_by_a_focus_loss_or_the_pause_key()
    {
        var host = Level();
        var level = host.Scene.FindWithTag(Tags.LevelD)!.Get<level_design>()!;
        level.game_over();
        host.RunFrame();

        _player.Focused = false;
        host.RunFrame();
        Press(host, GameAction.Pause);

        Assert.False(PausePage(host).ActiveSelf);
    }

    [Fact]
    public void The_menu_music_is_lowered_while_the_window_is_unfocused_and_whole_again_in_a_level()
    {
        using var run = new MenuRun().StartAccepted();
        run.Frames(1);
        Assert.Equal(1, run.Audio.Volume("ui_background_music"));

        run.Input.Focused = false;
        run.Frames(1);
        // The last argument compares to five decimal places, as the lowered volume is a fraction.
        Assert.Equal(SoundMix.LoweredMusicShare, run.Audio.Volume("ui_background_music"), 5);

        run.Input.Focused = true;
        run.Frames(1);
        Assert.Equal(1, run.Audio.Volume("ui_background_music"));

        run.Input.Focused = false;
        run.Frames(1);
        // The focus is still away when the level loads, so the music is made whole by the change
        // of scene and not by a returning focus.
        run.Host.Engine.LoadScene(1);
        run.Frames(1);
        Assert.False(run.Host.Engine.Mix.MusicLowered);
    }

    private GameHost Level()
    {
        var folder = new DiskDataFolder(_folder.Path);
        var host = AutoplayHost.Open(folder, new InMemorySettingsStore(), new MemoryLog(), seed: 1, _player);
        ((AutoplayInput)host.Engine.Services.Input).Flying = false;
        // The defaults come first because the two settings below go on top of them, and the save
        // precedes Start so that the level begins with this record on disk.
        PlayerData.default_data_lode();
        PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] = 1;
        PlayerData.current_level = 0;
        save_system.save_data();
        host.Start(1);
        host.RunFrames(30);
        return host;
    }

    private void Press(GameHost host, GameAction action)
    {
        _player.Press(action);
        host.RunFrame();
    }

    /// <summary>
    /// The page is found by position, as the third child of the object tagged LevelD; reordering
    /// those children breaks this lookup.
    /// </summary>
    private static SceneObject PausePage(GameHost host) =>
        host.Scene.FindWithTag(Tags.LevelD)!.Transform.GetChild(2).SceneObject;
}
