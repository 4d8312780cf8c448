using System.Numerics;
using Cratewing.Level;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// The level controller's object and its four full-screen pages, in the order the controller reads
/// them: 0 level complete, 1 game over, 2 pause, 3 leave confirmation. The complete page's panel holds
/// the heading, the stars and the three labels, and its children 9, 10 and 11 are the next, replay and
/// home buttons; child 12 watches the run just flown. The pages draw on a canvas of their own, above the
/// level's HUD. Each page is a focus scope, so the keys and a gamepad reach its buttons as in the menu:
/// the focus starts on the natural choice (next, retry, resume, stay) and the back key does what the
/// page's way back does.
/// </summary>
public static class LevelPages
{
    public const int CanvasOrder = 10;

    /// <summary>Makes the controller's object with <paramref name="level"/> on it and links the page widgets into it.</summary>
    public static SceneObject Build(Scene scene, level_design level)
    {
        var controller = scene.Create("level_d");
        controller.Tag = Tags.LevelD;
        controller.Add(new Canvas { SortOrder = CanvasOrder });
        CompletePage(scene, controller.Transform, level);
        GameOverPage(scene, controller.Transform, level);
        PausePage(scene, controller.Transform, level);
        LeavePage(scene, controller.Transform, level);
        controller.Add(level);
        FocusFrame(scene, controller);
        return controller;
    }

    /// <summary>The frame around the focused button, drawn over the pages; the controller's fifth child.</summary>
    private static void FocusFrame(Scene scene, SceneObject controller)
    {
        var frame = SceneKit.Image(scene, controller.Transform, "focus_frame", Vector2.Zero, new Vector2(100, 100)).Get<Image>()!;
        frame.SceneObject.Name = "focus frame";
        frame.BlocksPresses = false;
        frame.Visible = false;
        controller.Add(new KeyboardFocus { Frame = frame });
    }

    private static void Scope(SceneObject page, Button first, Action? back, bool opensByItself = false) =>
        page.Add(new FocusScope { Layer = 1, First = first, FocusesFirst = true, Close = back, OpensByItself = opensByItself });

    private static void CompletePage(Scene scene, Transform controller, level_design level)
    {
        var page = PageKit.Page(scene, controller, "level complete page");
        var panel = PageKit.Panel(scene, page.Transform, new Vector2(620, 560), -10).Transform;
        PageKit.Ribbon(scene, panel, 262);
        level.level_complete_text = PageKit.Heading(scene, panel, "Level Complete", 270);
        Stars(scene, panel, "star_empty", "star outlines");
        level.level_complete_star = Stars(scene, panel, "star_filled", "stars");
        SceneKit.Image(scene, panel, "icon_coin", new Vector2(-150, 40), new Vector2(64, 64));
        level.coin_score = PageKit.Text(scene, panel, "0", new Vector2(60, 40), 44, PageKit.Ink, width: 340, alignment: TextAlignment.Left);
        SceneKit.Image(scene, panel, "icon_diamond", new Vector2(-150, -35), new Vector2(64, 64));
        level.dimond_score = PageKit.Text(scene, panel, "0", new Vector2(60, -35), 44, PageKit.Ink, width: 340, alignment: TextAlignment.Left);
        level.general_score = PageKit.Text(scene, panel, "0", new Vector2(0, -96), 40, PageKit.Ink, width: 500);
        PageKit.Text(scene, level.general_score.Transform, "score / best", new Vector2(0, -38), 22, PageKit.Ink);
        var next = PageKit.RoundButton(scene, panel, "green", "icon_next", new Vector2(150, -196), level.load_next_level);
        PageKit.RoundButton(scene, panel, "orange", "icon_replay", new Vector2(0, -196), level.replay_the_level);
        PageKit.RoundButton(scene, panel, "blue", "icon_home", new Vector2(-150, -196), level.go_home);
        var viewing = page.Add(new ReplayViewing());
        Menu.MenuKit.Pill(scene, panel, "button_pill_blue", "Watch", new Vector2(228, 95), new Vector2(112, 48), viewing.WatchLatest, "icon_play", 20);
        // The results cannot be closed: the back key leaves them be.
        Scope(page, next, back: null, opensByItself: true);
        page.SetActive(false);
    }

    /// <summary>A row of three stars, the middle one larger and higher.</summary>
    private static SceneObject Stars(Scene scene, Transform panel, string picture, string name)
    {
        var row = scene.Create(name, panel);
        row.Transform.LocalPosition = new Vector3(0, 145, 0);
        (float X, float Y, float Size)[] places = [(-120, -10, 96), (0, 10, 124), (120, -10, 96)];
        foreach (var (x, y, size) in places)
            SceneKit.Image(scene, row.Transform, picture, new Vector2(x, y), new Vector2(size, size));
        return row;
    }

    /// <summary>The plane went down: retry the level or go home, and home it goes by itself if neither is pressed.</summary>
    private static void GameOverPage(Scene scene, Transform controller, level_design level)
    {
        var page = PageKit.Page(scene, controller, "game over page");
        var panel = PageKit.Panel(scene, page.Transform, new Vector2(560, 420), -10).Transform;
        PageKit.Ribbon(scene, panel, 200);
        PageKit.Heading(scene, panel, "Game Over", 208);
        SceneKit.Image(scene, panel, "smoke_puff", new Vector2(0, 90), new Vector2(120, 120), new Rgba(95, 95, 105));
        PageKit.Text(scene, panel, "Your plane went down", new Vector2(0, 5), 34, PageKit.Ink);
        var retry = PageKit.RoundButton(scene, panel, "green", "icon_replay", new Vector2(-95, -85), level.RetryLevel, 104);
        PageKit.RoundButton(scene, panel, "blue", "icon_home", new Vector2(95, -85), level.go_home, 104);
        PageKit.Text(scene, panel, "retry", new Vector2(-95, -158), 24, PageKit.Ink, width: 180);
        PageKit.Text(scene, panel, "home", new Vector2(95, -158), 24, PageKit.Ink, width: 180);
        Scope(page, retry, level.go_home, opensByItself: true);
        page.SetActive(false);
    }

    private static void PausePage(Scene scene, Transform controller, level_design level)
    {
        var page = PageKit.Page(scene, controller, "pause page");
        var panel = PageKit.Panel(scene, page.Transform, new Vector2(520, 340)).Transform;
        PageKit.Ribbon(scene, panel, 160);
        PageKit.Heading(scene, panel, "Paused", 168);
        var resume = PageKit.RoundButton(scene, panel, "green", "icon_play", new Vector2(-95, -10), level.resume_game, 130);
        PageKit.RoundButton(scene, panel, "red", "icon_exit", new Vector2(95, -10), level.goto_main_menu, 130);
        PageKit.Text(scene, panel, "resume", new Vector2(-95, -100), 26, PageKit.Ink, width: 180);
        PageKit.Text(scene, panel, "leave", new Vector2(95, -100), 26, PageKit.Ink, width: 180);
        Scope(page, resume, level.resume_game);
        page.SetActive(false);
    }

    private static void LeavePage(Scene scene, Transform controller, level_design level)
    {
        var page = PageKit.Page(scene, controller, "leave page");
        // Tall enough that the captions under the buttons clear the panel's lower border.
        var panel = PageKit.Panel(scene, page.Transform, new Vector2(600, 400), -10).Transform;
        PageKit.Ribbon(scene, panel, 190);
        PageKit.Heading(scene, panel, "Leave level?", 198);
        PageKit.Text(scene, panel, "The coins and diamonds of this", new Vector2(0, 90), 28, PageKit.Ink);
        PageKit.Text(scene, panel, "level will be lost.", new Vector2(0, 52), 28, PageKit.Ink);
        var stay = PageKit.RoundButton(scene, panel, "blue", "icon_back", new Vector2(-95, -45), level.resume_game);
        PageKit.RoundButton(scene, panel, "red", "icon_home", new Vector2(95, -45), level.main_menu_ok_button);
        PageKit.Text(scene, panel, "stay", new Vector2(-95, -122), 26, PageKit.Ink, width: 180);
        PageKit.Text(scene, panel, "leave", new Vector2(95, -122), 26, PageKit.Ink, width: 180);
        Scope(page, stay, level.resume_game);
        page.SetActive(false);
    }
}
