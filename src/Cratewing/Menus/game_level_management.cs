using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// The level map: pages (children of this object) of five level buttons each, whose pictures show
/// locked, unlocked or one to three stars; arrows page through them and a tap selects the level to play.
/// Each level button carries an image, a button and, at its child 0, the selection highlight image.
/// </summary>
public sealed class game_level_management : Behaviour
{
    public int unlocked_level_highest;
    public int fixed_level_in_every_map = 5;
    public SceneObject? last_active_level;
    public int parent_map;
    public int child_level;

    /// <summary>One content area per page, for the scroll view on this object.</summary>
    public List<Transform> map = [];

    /// <summary>Four pictures per level: unlocked without stars, one, two and three stars.</summary>
    public List<string> level_score_star = [];

    /// <summary>The picture of a locked level, put back on every redraw so a reset locks the levels it took away.</summary>
    public string LockedLevelPicture = "level_node_locked";

    public int tmp_low;
    public SceneObject? tmp_last_active_level;
    public int current_map;
    public int current_level;
    public int tmp_calculet_score;

    public override void OnFirstFrame()
    {
        fixed_level_in_every_map = 5;
        var page = PlayerData.player_unlocked_level / 5;
        Page(page).SetActive(true);
        ShowInScrollView(page);
        refresh_unlock_game_level(PlayerData.player_unlocked_level);
    }

    public void refresh_unlock_game_level(int level_number)
    {
        // A page on show other than the one asked for is drawn too (first, so the fields below end as
        // the asked-for page leaves them): a reset must not leave it showing levels it took away.
        var shown = ShownPage();
        if (shown >= 0 && shown != level_number / 5)
        {
            DrawLevels(shown * 5);
            HighlightSelection(shown * 5, null);
        }
        unlocked_level_highest = level_number;
        tmp_low = level_number / 5 * 5;
        DrawLevels(tmp_low);
        HighlightSelection(tmp_low, tmp_last_active_level);
        save_system.save_data();
    }

    /// <summary>Shows the page that holds <paramref name="level"/> and redraws it (after a reset, the first page).</summary>
    public void ShowPageOf(int level)
    {
        var page = level / 5;
        for (var k = 0; k < Transform.ChildCount; k++)
            Page(k).SetActive(k == page);
        ShowInScrollView(page);
        refresh_unlock_game_level(level);
    }

    /// <summary>Each level button of the page starting at <paramref name="low"/>: enabled or locked, and its picture.</summary>
    private void DrawLevels(int low)
    {
        for (var i = low; i < low + 5; i++)
        {
            last_active_level = LevelButton(i / 5, i % 5);
            Highlight(last_active_level, false);
            var score = PlayerData.player_level_score[i];
            last_active_level.Get<Button>()!.Interactable = score != -1;
            tmp_calculet_score = LevelStars.Threshold(PlayerData.level_total_score[i]);
            var stars = LevelStars.For(score, PlayerData.level_total_score[i]);
            if (stars < 0)
            {
                last_active_level.Get<Image>()!.Picture = LockedLevelPicture;
                continue;
            }
            last_active_level.Get<Image>()!.Picture = level_score_star[4 * i + stars];
            current_level = i;
            tmp_last_active_level = last_active_level;
        }
    }

    /// <summary>
    /// The highlight marks the level the play button starts: the selection when this page holds it,
    /// else <paramref name="fallback"/> (the page's last unlocked level).
    /// </summary>
    private void HighlightSelection(int low, SceneObject? fallback)
    {
        var selected = PlayerData.current_level;
        if (selected >= low && selected < low + 5 && PlayerData.player_level_score[selected] != -1)
            Highlight(LevelButton(selected / 5, selected % 5), true);
        else if (fallback != null)
            Highlight(fallback, true);
    }

    private int ShownPage()
    {
        for (var k = 0; k < Transform.ChildCount && k < map.Count; k++)
        {
            if (Page(k).ActiveSelf)
                return k;
        }
        return -1;
    }

    public void map_switch(int selector)
    {
        if (selector is not (1 or 2))
            return;
        current_map = unlocked_level_highest / 5;
        if (selector == 2 && current_map - 1 >= 0)
            current_map -= 1;
        else if (selector == 1 && current_map + 1 <= map.Count - 1)
            current_map += 1;
        // Every other page goes, not only the one last drawn: a refresh may have redrawn a page that is not on show.
        for (var k = 0; k < Transform.ChildCount; k++)
            Page(k).SetActive(k == current_map);
        ShowInScrollView(current_map);
        refresh_unlock_game_level(current_map * 5);
    }

    public void select_level(int level_number)
    {
        parent_map = level_number / 5;
        child_level = level_number % 5;
        if (level_number != PlayerData.current_level)
        {
            for (var i = 0; i < 5; i++)
                Highlight(LevelButton(parent_map, i), false);
            if (last_active_level != null)
                Highlight(last_active_level, false);
            last_active_level = LevelButton(parent_map, child_level);
            Highlight(last_active_level, true);
            PlayerData.current_level = level_number;
        }
        save_system.save_data();
    }

    private SceneObject Page(int page) => Transform.GetChild(page).SceneObject;

    private SceneObject LevelButton(int page, int position) => Transform.GetChild(page).GetChild(position).SceneObject;

    private void ShowInScrollView(int page)
    {
        if (SceneObject.Get<ScrollView>() is { } scroll && page < map.Count)
            scroll.Content = map[page];
    }

    private static void Highlight(SceneObject levelButton, bool on) => levelButton.Transform.GetChild(ChildSlots.LevelButton.Highlight).SceneObject.Get<Image>()!.Visible = on;
}
