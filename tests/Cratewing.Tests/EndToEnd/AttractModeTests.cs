/*
 * Runs the whole game headless and checks the demo that an idle menu starts. Each test begins in
 * RestingInMenu and then watches Scene.Number, where 0 is the menu and 3 the selected level, or
 * Engine.Demo, which is null when no demo runs. A demo has to come back to the menu on a key, at
 * its time limit or when its level ends, and leave the player's save file as it was. The remaining
 * tests check that using the menu or opening a window keeps a demo from starting.
 */
using Cratewing.Autoplay;
using Cratewing.Level;
using Cratewing.Menus;
using Cratewing.Platform.Input;
using Cratewing.Platform.Services;
using Cratewing.Record;

namespace Cratewing.Tests.EndToEnd;

public class AttractModeTests
{
    // A player with a saved record resting in the menu, the pilot's own hands off: only the attract mode may fly.
    private static GameRun RestingInMenu(out ScriptedInput player)
    {
        player = new ScriptedInput();
        // Level index 2 is scene 3, since scene 0 is the menu and the levels follow from 1.
        var game = GameRun.AtLevel(2, player: player);
        game.Pilot.Flying = false;
        // A stored value gives the comparison of settings before and after the demo something that
        // could be disturbed.
        game.Settings.SetFloat(SettingsKeys.InputSensor, 3.5f);
        game.Host.Start(0);
        game.Host.RunFrames(2);
        return game;
    }

    /// <summary>
    /// Flattens ints and floats into one map of text so that two snapshots compare by content. A
    /// key held in both stores would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> SettingsOf(InMemorySettingsStore store) =>
        store.Ints.Select(p => (p.Key, p.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Concat(store.Floats.Select(p => (p.Key, p.Value.ToString(System.Globalization.CultureInfo.InvariantCulture))))
            .ToDictionary(p => p.Key, p => p.Item2);

    /// <summary>
    /// False both when the scene has no DemoExit and when the one found is inactive, itself or
    /// through a parent.
    /// </summary>
    private static bool BannerShown(GameRun game) =>
        SceneSearch.First<DemoExit>(game.Scene) is { } exit && exit.SceneObject.ActiveInHierarchy;

    [Fact]
    public void An_idle_menu_plays_the_selected_level_by_itself_and_a_key_takes_it_back_leaving_no_trace()
    {
        using var game = RestingInMenu(out var player);
        using var _ = game;
        var saved = File.ReadAllBytes(game.SaveFile);
        var settings = SettingsOf(game.Settings);

        // The 2 seconds beyond the idle limit leave room for the scene change.
        Assert.True(game.RunUntil(() => game.Scene.Number == 3, seconds: (float)AttractMode.IdleSeconds + 2), "no demo began");
        Assert.NotNull(game.Host.Engine.Demo);
        game.Host.RunFrames(1);
        Assert.True(BannerShown(game));
        Assert.Null(SceneSearch.First<ControlsCard>(game.Scene));
        var start = game.Scene.FindWithTag("player")!.Transform.Position;
        game.Host.RunSeconds(20);
        Assert.Equal(3, game.Scene.Number);
        Assert.NotEqual(start, game.Scene.FindWithTag("player")!.Transform.Position);

        player.PressButton(InputButton.Space);
        Assert.True(game.RunUntil(() => game.Scene.Number == 0, seconds: 1), "a key did not end the demo");
        game.Host.RunFrames(2);

        Assert.Null(game.Host.Engine.Demo);
        Assert.Equal(saved, File.ReadAllBytes(game.SaveFile));
        Assert.Equal(settings, SettingsOf(game.Settings));
        // PlayerData is static and outlives the scene, so the selection is checked in memory as
        // well as on disk.
        Assert.Equal(2, PlayerData.current_level);
        Assert.Empty(game.UnexpectedLogLines);
        // Saving works again once the player is back.
        Assert.True(save_system.TrySave());
    }

    [Theory]
    [InlineData(InputButton.Escape)]
    [InlineData(InputButton.P)]
    [InlineData(InputButton.PadB)]
    public void The_back_or_pause_key_ends_a_demo_without_pausing_the_menu_it_returns_to(InputButton key)
    {
        using var game = RestingInMenu(out var player);
        Assert.True(game.RunUntil(() => game.Scene.Number == 3, seconds: (float)AttractMode.IdleSeconds + 2), "no demo began");
        game.Host.RunSeconds(2);

        player.PressButton(key);
        Assert.True(game.RunUntil(() => game.Scene.Number == 0, seconds: 1), "the key did not end the demo");
        game.Host.RunFrames(2);

        // A paused game has a time scale of 0, so 1 shows that the press which ended the demo did
        // not also act as a pause.
        Assert.Equal(1, game.Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void Left_alone_the_demo_ends_in_the_menu_by_itself_and_saves_nothing()
    {
        using var game = RestingInMenu(out _);
        using var __ = game;
        var saved = File.ReadAllBytes(game.SaveFile);
        Assert.True(game.RunUntil(() => game.Scene.Number == 3, seconds: (float)AttractMode.IdleSeconds + 2), "no demo began");

        // Nobody touches the controls here, so the demo has its own longest length, plus 2 seconds
        // of slack, to get back to the menu.
        Assert.True(game.RunUntil(() => game.Scene.Number == 0, seconds: (float)DemoExit.LongestSeconds + 2), "the demo did not end");
        game.Host.RunFrames(2);

        Assert.Null(game.Host.Engine.Demo);
        Assert.Equal(saved, File.ReadAllBytes(game.SaveFile));
        Assert.Empty(game.UnexpectedLogLines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_demo_whose_level_ends_goes_home_before_anything_is_credited(bool completed)
    {
        using var game = RestingInMenu(out _);
        using var __ = game;
        var saved = File.ReadAllBytes(game.SaveFile);
        // Coins are kept from memory too, because a reward could be credited there without
        // reaching the file.
        var coins = PlayerData.coin;
        Assert.True(game.RunUntil(() => game.Scene.Number == 3, seconds: (float)AttractMode.IdleSeconds + 2), "no demo began");
        game.Host.RunSeconds(3);
        var level = game.Scene.FindWithTag(Tags.LevelD)!.Get<level_design>()!;
        if (completed)
            level.level_complete();
        else
            level.game_over();

        Assert.True(game.RunUntil(() => game.Scene.Number == 0, seconds: 1), "the demo stayed on its ended level");
        // Ten more seconds would let a late result routine credit its coins. The wait must stay
        // shorter than AttractMode.IdleSeconds, or a new demo would open and the scene would no
        // longer be 0.
        game.Host.RunSeconds(10);

        Assert.Equal(0, game.Scene.Number);
        Assert.Equal(coins, PlayerData.coin);
        Assert.Equal(saved, File.ReadAllBytes(game.SaveFile));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("touch")]
    [InlineData("stick")]
    public void A_player_using_the_menu_now_and_then_gets_no_demo(string how)
    {
        using var game = RestingInMenu(out var player);
        using var _ = game;
        for (var i = 0; i < 4; i++)
        {
            // Each rest ends 5 seconds short of the limit, but the four add up to more than it:
            // with a limit of 30 they would make 100 seconds. No demo therefore means that the
            // inputs restarted the idle count.
            game.Host.RunSeconds((float)AttractMode.IdleSeconds - 5);
            switch (how)
            {
                case "key":
                    player.PressButton(InputButton.Q);
                    break;
                case "touch":
                    // Over the empty sky, away from every button.
                    player.Tap(new System.Numerics.Vector2(0, -340));
                    break;
                default:
                    player.Axes = new System.Numerics.Vector2(0.5f, 0);
                    // The stick is held for one frame and then let go; without a frame in between,
                    // the game would never see it move.
                    game.Host.RunFrames(1);
                    player.Axes = default;
                    break;
            }
        }

        Assert.Equal(0, game.Scene.Number);
        Assert.Null(game.Host.Engine.Demo);
    }

    [Fact]
    public void No_demo_starts_over_an_open_window()
    {
        using var game = RestingInMenu(out _);
        using var __ = game;
        SceneSearch.First<main_menu_ui>(game.Scene)!.exit_window.SetActive(true);

        // Twice the limit, so that a demo which was merely delayed would show as well.
        game.Host.RunSeconds((float)AttractMode.IdleSeconds * 2);

        Assert.Equal(0, game.Scene.Number);
    }
}
