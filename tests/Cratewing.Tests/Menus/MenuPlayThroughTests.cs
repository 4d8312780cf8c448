/*
 * Plays one whole visit to the menu twice, by taps and by keys, and holds both to the same outcome
 * in AssertVisitDone. The constructor writes a save file and starts the menu, so every test begins
 * at the privacy panel. Pages open and close over several frames, so the steps wait with
 * WaitForPage and WaitForIdle before they touch the next control. The keyboard steps go through
 * PressOn, which tabs to a control before pressing it.
 */
using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>
/// A player's first visit, once with the mouse only and once with the keyboard only: accept the privacy
/// policy, buy an upgrade, buy a plane, change every setting, look at the reset question, pick a level and play.
/// </summary>
public sealed class MenuPlayThroughTests : IDisposable
{
    private readonly MenuRun _run = new();

    public MenuPlayThroughTests()
    {
        // A player who has finished the first level, so the map has a second one to pick.
        PlayerData.default_data_lode();
        PlayerData.player_level_score[0] = 200;
        PlayerData.player_level_score[1] = 0;
        PlayerData.player_unlocked_level = 1;
        // The record is created after the static values are set and written before the start, so
        // the menu opens with the second level unlocked.
        _run.WriteRecord(save_system.SaveFileName, new game_data());
        _run.Start();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void With_the_mouse_only()
    {
        _run.Tap("Accept");

        _run.Tap("Upgrade");
        WaitForPage("upgrades_page");
        _run.TapAt(_run.Menu.upgrade_canvas.Transform.GetChild(1).SceneObject);
        _run.TapAt(_run.ButtonWithIcon("icon_back", _run.Named("upgrades_page")));
        WaitForIdle();

        _run.Tap("Store");
        WaitForPage("store_page");
        var store = _run.Find<store_shop_menu>();
        // One step on from the first plane leads to plane 1, the one whose price and selection are
        // checked at the end.
        _run.TapAt(_run.ButtonWithIcon("icon_next", store.plane.Transform.Parent!.SceneObject));
        _run.TapAt(store.plane_buy_select_button.SceneObject);
        _run.TapAt(_run.ButtonWithIcon("icon_back", _run.Named("store_page")));
        WaitForIdle();

        _run.Tap("Settings");
        WaitForPage("settings_page");
        foreach (var name in new[] { "Music", "Sound effects", "60 frames per second" })
            _run.TapAt(_run.Named(name));
        var slider = _run.Menu.input_sensor_slider.Get<Slider>()!;
        // Tapped directly because TapAt hits a widget's centre; the right edge sets the slider to
        // its maximum, the stick speed expected below.
        _run.Input.Tap(new Vector2(slider.Rect.Max.X, slider.Rect.Centre.Y));
        _run.Frames(2);
        _run.Tap("Reset");
        // Declining the reset must leave the record alone, and the purchases checked at the end
        // would be gone if it did not.
        _run.Tap("Keep");
        _run.TapAt(_run.ButtonWithIcon("icon_back", _run.Named("settings_page")));
        WaitForIdle();

        _run.TapAt(_run.Named("level_2"));
        _run.Tap("Play");

        AssertVisitDone(stickSpeed: slider.MaxValue);
    }

    [Fact]
    public void A_new_players_first_enter_shows_the_focus_on_accept_and_the_second_accepts()
    {
        // With no focus shown yet, the first Enter only reveals it, so a new player cannot accept
        // the policy without seeing what is chosen.
        _run.Press(Key.Enter);
        Assert.Same(_run.ButtonCaptioned("Accept"), Focus().Focused?.SceneObject);

        _run.Press(Key.Enter);
        _run.Until(() => !_run.Named("privacy_panel").ActiveInHierarchy, "the privacy panel to close");
    }

    [Fact]
    public void With_the_keyboard_only()
    {
        PressOn(_run.ButtonCaptioned("Accept"), Key.Enter);

        PressOn(_run.ButtonCaptioned("Upgrade"), Key.Enter);
        WaitForPage("upgrades_page");
        // Fire is used here and on the switches in place of Enter, so the visit covers both ways
        // of pressing a focused control.
        PressOn(_run.Menu.upgrade_canvas.Transform.GetChild(1).SceneObject, GameAction.Fire);
        _run.Press(GameAction.Back);
        WaitForIdle();

        PressOn(_run.ButtonCaptioned("Store"), Key.Enter);
        WaitForPage("store_page");
        var store = _run.Find<store_shop_menu>();
        PressOn(_run.ButtonWithIcon("icon_next", store.plane.Transform.Parent!.SceneObject), Key.Enter);
        PressOn(store.plane_buy_select_button.SceneObject, Key.Enter);
        _run.Press(GameAction.Back);
        WaitForIdle();

        PressOn(_run.ButtonCaptioned("Settings"), Key.Enter);
        WaitForPage("settings_page");
        foreach (var name in new[] { "Music", "Sound effects", "60 frames per second" })
            PressOn(_run.Named(name), GameAction.Fire);
        Focus(_run.Menu.input_sensor_slider);
        // A single push moves the slider one step, from 3.5 to 4.1, where the mouse visit jumps to
        // the maximum; hence the different stick speed passed at the end.
        _run.Push(Vector2.UnitX);
        PressOn(_run.ButtonCaptioned("Reset"), Key.Enter);
        PressOn(_run.ButtonCaptioned("Keep"), Key.Enter);
        _run.Press(GameAction.Back);
        WaitForIdle();

        PressOn(_run.Named("level_2"), Key.Enter);
        PressOn(_run.ButtonCaptioned("Play"), Key.Enter);

        AssertVisitDone(stickSpeed: 3.5f + 0.6f);
    }

    [Fact]
    public void The_focus_starts_on_play_the_arrows_move_it_to_the_neighbour_that_way_and_a_window_keeps_it()
    {
        PressOn(_run.ButtonCaptioned("Accept"), Key.Enter);

        _run.Press(Key.Tab);
        Assert.Same(_run.ButtonCaptioned("Play").Get<Button>(), Focus().Focused);
        _run.Push(-Vector2.UnitY);
        Assert.Same(_run.ButtonCaptioned("Upgrade").Get<Button>(), Focus().Focused);
        // The map's back arrow is greyed on its first page, so the focus goes on to a level.
        _run.Push(Vector2.UnitX);
        Assert.StartsWith("level_", Focus().Focused!.SceneObject.Name, StringComparison.Ordinal);

        // Back opens the exit window, and the Tab after it must land on a control inside that
        // window and not on the menu behind.
        _run.Press(GameAction.Back);
        _run.Press(Key.Tab);
        Assert.True(_run.Menu.exit_window.ActiveSelf);
        Assert.Same(_run.Menu.exit_window, WindowOf(Focus().Focused!));
    }

    /// <summary>
    /// Climbs from the control through its parents and returns null when it reaches the root
    /// without meeting the exit window.
    /// </summary>
    private SceneObject? WindowOf(Control control)
    {
        for (var t = control.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == _run.Menu.exit_window)
                return t.SceneObject;
        }
        return null;
    }

    /// <summary>
    /// Checks the outcome shared by both visits; only the stick speed differs, so the caller passes
    /// it. The loading screen is awaited first, since Play leads there and the save is read back
    /// after it.
    /// </summary>
    private void AssertVisitDone(float stickSpeed)
    {
        _run.Until(() => _run.Menu.ld_page.SceneObject.ActiveInHierarchy, "the loading screen");
        var saved = _run.Saved();
        Assert.Equal(1, saved.player_level_score[PlayerData.PrivacyPolicyEntry]);
        Assert.Equal(2, PlayerData.player_data[0, 0]);
        // The coins start at 2000; the upgrade costs 100 and the plane 1000, which leaves 900. A
        // price of 0 marks the plane as bought.
        Assert.Equal((2000 - 100 - 1000, 0, 1), (saved.coin, saved.plane_price[1], saved.player_current_plane));
        Assert.Equal((0, 0, 60), (saved.music, saved.sfx, saved.fps));
        Assert.Equal(stickSpeed, _run.Settings.GetFloat(SettingsKeys.InputSensor), 3);
        Assert.Equal(1, saved.current_level);
        Assert.False(_run.Menu.SceneObject.ActiveSelf);
        // Scene 0 is the menu, so level index 1 is played in scene 2.
        _run.Until(() => _run.Scene.Number != 0, "the level's scene");
        Assert.Equal(2, _run.Scene.Number);
    }

    private KeyboardFocus Focus() => _run.Find<KeyboardFocus>();

    /// <summary>Tabs until the control on <paramref name="target"/> has the focus.</summary>
    private void Focus(SceneObject target)
    {
        // The focus is checked before each Tab, so a control that already has it is not passed
        // over. The limit turns an unreachable control into a failure and not an endless loop.
        for (var i = 0; i < 80; i++)
        {
            if (Focus().Focused?.SceneObject == target)
                return;
            _run.Press(Key.Tab);
        }
        Assert.Fail($"Tab never reached {target}.");
    }

    private void PressOn(SceneObject target, Key key)
    {
        Focus(target);
        _run.Press(key);
    }

    private void PressOn(SceneObject target, GameAction action)
    {
        Focus(target);
        _run.Press(action);
    }

    private void WaitForPage(string page) => _run.Until(() => _run.Named(page).ActiveInHierarchy, page);

    /// <summary>
    /// A button number of -1 means that no menu action is under way; the next page is opened only
    /// after that.
    /// </summary>
    private void WaitForIdle() => _run.Until(() => _run.Menu.button_number == -1, "the menu to be idle");
}
