/*
 * Checks the level map in the real menu, which each test gets freshly started with the privacy
 * policy accepted. A test writes scores straight into the static PlayerData, where -1 is a locked
 * level, 0 an open one without stars and more a played one, and then has the menu redraw or turn a
 * page. Results are read from the widgets through Badge, Ring, Arrow and ShownPages. Levels and
 * pages count from zero here, with five levels to a page.
 */
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The level map: star thresholds, badges by score, paging at both ends, selection and its save.</summary>
public sealed class LevelMapTests : IDisposable
{
    private readonly MenuRun _run = new MenuRun().StartAccepted();

    public void Dispose() => _run.Dispose();

    // With reference 380 the threshold is 152; exactly 2t is still two stars here (the result page gives three).
    [Theory]
    [InlineData(-1, 380, -1)]
    [InlineData(0, 380, 0)]
    [InlineData(1, 380, 1)]
    [InlineData(152, 380, 1)]
    [InlineData(153, 380, 2)]
    [InlineData(304, 380, 2)]
    [InlineData(305, 380, 3)]
    [InlineData(200, 0, 1)]
    [InlineData(201, 0, 2)]
    [InlineData(401, 0, 3)]
    public void Stars_come_from_the_last_score_against_forty_percent_of_the_reference(int score, int reference, int stars) =>
        Assert.Equal(stars, LevelStars.For(score, reference));

    [Fact]
    public void A_new_player_sees_level_one_open_and_marked_and_the_rest_of_the_page_locked()
    {
        Assert.True(Badge(0).Get<Button>()!.Interactable);
        Assert.Equal("level_node_unlocked", Badge(0).Get<Image>()!.Picture);
        Assert.True(Ring(0));
        // Badges 1 to 4 are the rest of the first page, after the open badge 0.
        Assert.All(Enumerable.Range(1, 4), i =>
        {
            Assert.False(Badge(i).Get<Button>()!.Interactable);
            Assert.Equal("level_node_locked", Badge(i).Get<Image>()!.Picture);
        });
    }

    /// <summary>
    /// The scores 153 and 305 are the first that earn two and three stars against a reference of
    /// 380, whose threshold is 152. A score of 0 earns none, so the badge keeps its plain unlocked
    /// picture.
    /// </summary>
    [Theory]
    [InlineData(153, "level_stars_2")]
    [InlineData(305, "level_stars_3")]
    [InlineData(40, "level_stars_1")]
    [InlineData(0, "level_node_unlocked")]
    public void A_redraw_shows_each_unlocked_levels_stars(int score, string picture)
    {
        PlayerData.player_level_score[0] = score;
        // Zero instead of -1 opens the second level, which the last assertion relies on.
        PlayerData.player_level_score[1] = 0;

        _run.Menu.refresh_game_data();

        Assert.Equal(picture, Badge(0).Get<Image>()!.Picture);
        Assert.True(Badge(1).Get<Button>()!.Interactable);
    }

    [Fact]
    public void Selecting_a_level_marks_it_stores_it_and_saves_also_when_it_was_already_selected()
    {
        // The second level has to be open before the tap, since a locked badge has a button that
        // is not interactable.
        PlayerData.player_level_score[1] = 0;
        _run.Menu.refresh_game_data();

        _run.TapAt(Badge(1));

        Assert.Equal(1, _run.Saved().current_level);
        Assert.Equal([false, true], new[] { Ring(0), Ring(1) });
        // Counts writes of the save file, so the second tap on the same level must add exactly one
        // even though the selection does not change.
        var saves = _run.Saves;
        _run.TapAt(Badge(1));
        Assert.Equal(saves + 1, _run.Saves);
        // A later redraw keeps marking the level the play button starts.
        _run.Menu.refresh_game_data();
        Assert.Equal([false, true], new[] { Ring(0), Ring(1) });
    }

    [Fact]
    public void The_arrows_page_through_the_maps_and_stop_at_both_ends()
    {
        var map = _run.Find<game_level_management>();

        _run.TapAt(Arrow("icon_back"));
        Assert.Equal([0], ShownPages(map));
        // Five taps are more than the four pages need: 0, 1, 2, 3, and the last two taps must
        // leave page 3 up.
        for (var i = 0; i < 5; i++)
            _run.TapAt(Arrow("icon_next"));
        Assert.Equal([3], ShownPages(map));
        // With five levels to a page, page 3 begins at level index 3 * 5 = 15.
        Assert.Equal(15, map.unlocked_level_highest);
        // The scroll view must follow the page turn, or it would go on scrolling a hidden page.
        Assert.Same(map.map[3], map.SceneObject.Get<ScrollView>()!.Content);
        _run.TapAt(Arrow("icon_back"));
        Assert.Equal([2], ShownPages(map));
        _run.TapAt(Arrow("icon_back"));
        _run.TapAt(Arrow("icon_back"));
        Assert.Equal([0], ShownPages(map));
    }

    [Fact]
    public void A_reset_puts_the_lock_back_on_the_levels_it_took_away()
    {
        PlayerData.player_level_score[0] = 200;
        PlayerData.player_level_score[1] = 0;
        // The unlocked level and the scores are set together, so the reset has an opened second
        // level to take away.
        PlayerData.player_unlocked_level = 1;
        _run.Menu.refresh_game_data();
        Assert.Equal("level_node_unlocked", Badge(1).Get<Image>()!.Picture);

        _run.Menu.reset();

        Assert.False(Badge(1).Get<Button>()!.Interactable);
        Assert.Equal("level_node_locked", Badge(1).Get<Image>()!.Picture);
        Assert.False(Ring(1));
    }

    [Fact]
    public void A_reset_while_a_later_page_is_shown_turns_to_the_first_page_and_locks_the_page_it_left()
    {
        var map = _run.Find<game_level_management>();
        for (var level = 0; level < 7; level++)
            PlayerData.player_level_score[level] = 200;
        PlayerData.player_unlocked_level = 6;
        // Level index 6 lies on page 6 / 5 = 1, so this turns away from the first page without
        // using the arrows.
        map.ShowPageOf(6);
        Assert.Equal([1], ShownPages(map));
        Assert.Equal("level_stars_1", Badge(6).Get<Image>()!.Picture);

        _run.Menu.reset();

        Assert.Equal([0], ShownPages(map));
        // Levels 5 to 9 make up the page that was left. It is hidden by now, but Badge still finds
        // its objects because Named also searches inactive ones.
        Assert.All(Enumerable.Range(5, 5), level =>
        {
            Assert.False(Badge(level).Get<Button>()!.Interactable);
            Assert.Equal("level_node_locked", Badge(level).Get<Image>()!.Picture);
            Assert.False(Ring(level));
        });
        Assert.True(Ring(0));
    }

    [Fact]
    public void A_refresh_redraws_the_page_on_show_as_well()
    {
        var map = _run.Find<game_level_management>();
        PlayerData.player_level_score[5] = 0;
        // No refresh is called after the score changes, so turning the page must itself draw the
        // badges from the current scores.
        _run.TapAt(Arrow("icon_next"));
        Assert.True(Badge(5).Get<Button>()!.Interactable);

        // Locking the level while its page is up shows whether the refresh reaches that page and
        // not only the first.
        PlayerData.player_level_score[5] = -1;
        _run.Menu.refresh_game_data();

        Assert.Equal([1], ShownPages(map));
        Assert.Equal("level_node_locked", Badge(5).Get<Image>()!.Picture);
    }

    [Fact]
    public void Every_level_shows_its_number_locked_or_not()
    {
        _run.Frames(1);

        // Level 0 is open for a new player while 1 and 4 are locked, so both kinds of badge are
        // covered.
        foreach (var level in new[] { 0, 1, 4 })
        {
            var shown = ShownTexts(Badge(level).Transform);
            Assert.Equal([(level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)], shown);
        }
    }

    [Fact]
    public void An_arrow_with_no_page_beyond_it_is_greyed_out()
    {
        _run.Frames(1);
        Assert.False(Arrow("icon_back").Get<Button>()!.Interactable);
        Assert.True(Arrow("icon_next").Get<Button>()!.Interactable);

        // Three taps lead from page 0 to page 3, the last one, where the two arrows have swapped
        // states.
        for (var i = 0; i < 3; i++)
        {
            _run.TapAt(Arrow("icon_next"));
            _run.Frames(1);
        }

        Assert.True(Arrow("icon_back").Get<Button>()!.Interactable);
        Assert.False(Arrow("icon_next").Get<Button>()!.Interactable);
    }

    [Fact]
    public void Each_page_shows_only_its_worlds_island_with_the_badges_on_that_islands_road()
    {
        var map = _run.Find<game_level_management>();
        var panel = map.Transform.Parent!.SceneObject;
        var islands = Cratewing.Scenes.Worlds.WorldBook.All.Select(w => w.Map).ToList();
        List<int> badgeRows = [];
        for (var page = 0; page < islands.Count; page++)
        {
            _run.Host.RunFrame();
            // Looks only at the panel's direct children and keeps the visible images whose picture
            // is some world's map. The query runs inside the assertion below, before the arrow is
            // tapped.
            var shown = panel.Transform.Children.Select(c => c.SceneObject.Get<Image>()).Where(i => i != null && islands.Contains(i.Picture) && i.Visible).Select(i => i!.Picture);
            Assert.Equal([islands[page]], shown);
            // Keeps the height of one badge per page; the final count requires these to differ
            // from page to page, as they would not if the pages shared one layout.
            badgeRows.Add((int)map.map[page].GetChild(1).LocalPosition.Y);
            _run.TapAt(Arrow("icon_next"));
        }

        Assert.Equal(islands.Count, badgeRows.Distinct().Count());
    }

    [Fact]
    public void A_refresh_while_another_page_is_shown_does_not_leave_two_pages_up()
    {
        var map = _run.Find<game_level_management>();
        _run.TapAt(Arrow("icon_next"));
        _run.TapAt(Arrow("icon_next"));

        _run.Menu.refresh_game_data();
        _run.TapAt(Arrow("icon_next"));

        // Comparing the whole list of shown pages, not just one, makes the test fail if a page
        // from before the refresh stays up beside page 1.
        Assert.Equal([1], ShownPages(map));
    }

    /// <summary>
    /// Collects the texts a player could read under an object, parents before children. An inactive
    /// object ends the walk for its whole branch, while a hidden or empty label is only skipped and
    /// its children are still visited.
    /// </summary>
    private static List<string> ShownTexts(Transform t)
    {
        var texts = new List<string>();
        if (!t.SceneObject.ActiveSelf)
            return texts;
        if (t.SceneObject.Get<Label>() is { Visible: true } label && label.Text.Length > 0)
            texts.Add(label.Text);
        for (var i = 0; i < t.ChildCount; i++)
            texts.AddRange(ShownTexts(t.GetChild(i)));
        return texts;
    }

    /// <summary>
    /// Turns a level index into the object's name, which counts from one: index 0 is "level_1".
    /// </summary>
    private SceneObject Badge(int level) => _run.Named($"level_{level + 1}");

    private bool Ring(int level) => Badge(level).Transform.GetChild(0).SceneObject.Get<Image>()!.Visible;

    /// <summary>
    /// The search is limited to the map's own panel because other menu pages have an icon_back
    /// button too.
    /// </summary>
    private SceneObject Arrow(string icon) => _run.ButtonWithIcon(icon, _run.Find<game_level_management>().Transform.Parent!.SceneObject);

    private static int[] ShownPages(game_level_management map) =>
        [.. Enumerable.Range(0, map.map.Count).Where(k => map.map[k].SceneObject.ActiveSelf)];
}
