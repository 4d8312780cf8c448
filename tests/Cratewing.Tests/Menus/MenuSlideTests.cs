/*
 * Follows a menu button from the press until the menu is idle again, running the menu frame by
 * frame and tapping captions as a player would. Two things tell the tests where a slide stands:
 * the menu's button_number, which holds the pressed button's number and is -1 when idle, and the
 * static flags of ui_transaction, which contacts with the marker areas set. The flags and
 * PlayerData are static, so they outlive any one menu object; each test therefore creates its
 * MenuRun before it touches them. Contacts are also tested alone, by calling the handler without
 * any slide.
 */
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The sliding menu buttons: out over the markers, the page at the stop, back home after the page's back button.</summary>
public sealed class MenuSlideTests
{
    /// <summary>
    /// The number serves twice: as the button's child index and as the button_number expected after
    /// the tap. Each page runs at two frame times because a button covers twice the distance per
    /// frame at 1/30 as at 1/60, and must stop and return in both cases.
    /// </summary>
    public static TheoryData<string, int, string, float> Pages => new()
    {
        { "Upgrade", 1, "upgrades_page", 1f / 30 },
        { "Store", 2, "store_page", 1f / 30 },
        { "Settings", 3, "settings_page", 1f / 30 },
        { "Upgrade", 1, "upgrades_page", 1f / 60 },
        { "Store", 2, "store_page", 1f / 60 },
        { "Settings", 3, "settings_page", 1f / 60 },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_button_slides_out_opens_its_page_where_it_stops_and_slides_home_after_back(string caption, int number, string page, float frameTime)
    {
        using var run = new MenuRun(frameTime).StartAccepted();
        var button = run.Menu.Transform.GetChild(2).GetChild(number);
        // Home is read before the tap, because the slide changes LocalPosition and the return is
        // compared with this value.
        var home = button.LocalPosition;
        var group = run.Menu.Transform.GetChild(0).SceneObject;

        run.Tap(caption);
        Assert.Equal(number, run.Menu.button_number);
        Assert.False(group.ActiveSelf);
        Assert.True(button.SceneObject.Get<Image>()!.Visible);
        run.Until(() => run.Named(page).ActiveInHierarchy, "the page");

        // Only the sliding button is left, and it has stopped.
        Assert.Equal([number], Enumerable.Range(0, 4).Where(i => run.Menu.Transform.GetChild(2).GetChild(i).SceneObject.ActiveSelf));
        Assert.False(run.Menu.Transform.GetChild(2).GetChild(4).SceneObject.ActiveSelf);
        var stopped = button.LocalPosition;
        // Ten more frames would reveal a button that keeps drifting after its page has opened.
        run.Frames(10);
        Assert.Equal(stopped, button.LocalPosition);

        run.TapAt(run.ButtonWithIcon("icon_back", run.Named(page)));
        Assert.False(run.Named(page).ActiveSelf);
        // The page is hidden at once, but the button still has to travel back. Only button_number
        // returning to -1 marks the end, so position, group and flags are checked after this wait.
        run.Until(() => run.Menu.button_number == -1, "the menu to be idle");

        Assert.Equal(home, button.LocalPosition);
        Assert.True(group.ActiveSelf);
        Assert.All(Enumerable.Range(0, 5), i => Assert.True(run.Menu.Transform.GetChild(2).GetChild(i).SceneObject.ActiveSelf));
        Assert.False(button.SceneObject.Get<Image>()!.Visible);
        Assert.False(run.Menu.tmp_fl);
        // The flags are static, so a value left set here would still be set when the next slide
        // begins.
        Assert.Equal((false, 0, 0, 0), (ui_transaction.colided_end, ui_transaction.colided_1, ui_transaction.colided_2, ui_transaction.colided_3));
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 60)]
    public void The_slide_moves_the_button_on_every_frame_until_it_stops(float frameTime)
    {
        using var run = new MenuRun(frameTime).StartAccepted();
        var button = run.Menu.Transform.GetChild(2).GetChild(2);

        run.Tap("Store");
        var steps = new List<float>();
        // The limit of 200 frames ends the loop if the stop marker is never met; the last step is
        // then not 0 and the test fails instead of hanging.
        while (!ui_transaction.colided_end && steps.Count < 200)
        {
            var x = button.Position.X;
            run.Frames(1);
            steps.Add(button.Position.X - x);
        }

        // The frame whose physics step meets the stop marker is the first that stands still.
        Assert.Equal(0, steps[^1]);
        // The last step is left out because the button stands still in it. The others must equal
        // speed times frame time, so a step at 1/60 is half of one at 1/30.
        Assert.All(steps[..^1], step => Assert.Equal(run.Menu.transaction_animation_speed * frameTime, step, 0.01f));
    }

    [Fact]
    public void A_second_press_during_a_slide_is_ignored_so_one_page_opens_and_everything_comes_home()
    {
        using var run = new MenuRun().StartAccepted();
        var store = run.Menu.Transform.GetChild(2).GetChild(2);
        var settings = run.Menu.Transform.GetChild(2).GetChild(3);
        var settingsHome = settings.LocalPosition;

        run.Tap("Store");
        // This tap lands while the store button is still sliding. If it were accepted,
        // button_number would change from 2 to 3 and the settings button would leave its home.
        run.Tap("Settings");

        Assert.Equal(2, run.Menu.button_number);
        Assert.Equal(settingsHome, settings.LocalPosition);
        run.Until(() => run.Named("store_page").ActiveInHierarchy, "the store");
        Assert.False(run.Named("settings_page").ActiveSelf);
        run.Press(GameAction.Back);
        run.Until(() => run.Menu.button_number == -1, "the menu to be idle");
        Assert.Equal(settingsHome, settings.LocalPosition);
        Assert.NotEqual(0, store.LocalPosition.X);
    }

    [Fact]
    public void Play_opens_the_loading_screen_and_loads_the_selected_level_whatever_its_argument()
    {
        using var run = new MenuRun().StartAccepted();
        PlayerData.player_level_score[3] = 0;
        PlayerData.current_level = 3;

        // The argument 7 differs from current_level 3 on purpose: the scene reached at the end is
        // 4, one above the current level, so the argument has no part in the choice.
        run.Menu.play_next_level(7);
        run.Until(() => run.Menu.ld_page.SceneObject.ActiveInHierarchy, "the loading screen");

        Assert.False(run.Menu.SceneObject.ActiveSelf);
        Assert.Equal(0, run.Menu.button_number);
        run.Until(() => run.Scene.Number != 0, "the level's scene");
        Assert.Equal(4, run.Scene.Number);
    }

    [Fact]
    public void The_back_key_shows_the_exit_window_also_during_a_slide_and_stay_hides_it()
    {
        using var run = new MenuRun().StartAccepted();
        run.Tap("Store");

        // No wait for the page comes before this, so the key arrives in mid-slide. After Stay the
        // key is pressed again, because Quit can only be tapped while the window is open.
        run.Press(GameAction.Back);

        Assert.True(run.Menu.exit_window.ActiveSelf);
        run.Tap("Stay");
        Assert.False(run.Menu.exit_window.ActiveSelf);
        run.Press(GameAction.Back);
        run.Tap("Quit");
        Assert.True(run.System.QuitRequested);
    }

    /// <summary>
    /// The area's tag picks the flag and the button's tag gives the value: ui_b_3 meeting ui_2 puts
    /// 3 in colided_2. The area ui_end sets only the end flag, and an empty tag on either side
    /// leaves all four clear.
    /// </summary>
    [Theory]
    [InlineData("ui_b_3", "ui_2", 0, 3, 0, false)]
    [InlineData("ui_b_1", "ui_1", 1, 0, 0, false)]
    [InlineData("ui_b_4", "ui_3", 0, 0, 4, false)]
    [InlineData("ui_b_2", "ui_end", 0, 0, 0, true)]
    [InlineData("ui_b_2", "", 0, 0, 0, false)]
    [InlineData("", "ui_2", 0, 0, 0, false)]
    public void A_sliding_buttons_contacts_set_the_shared_flags_by_its_number(string buttonTag, string areaTag, int first, int second, int third, bool end)
    {
        using var run = new MenuRun();
        var slider = new ui_transaction();
        var button = new SceneObject { Tag = buttonTag };
        // The slider must be attached before the contact, since the button's tag reaches it only
        // through the object it sits on.
        button.Add(slider);

        slider.OnContactBegin(new SceneObject { Tag = areaTag });

        Assert.Equal((first, second, third, end), (ui_transaction.colided_1, ui_transaction.colided_2, ui_transaction.colided_3, ui_transaction.colided_end));
    }
}
