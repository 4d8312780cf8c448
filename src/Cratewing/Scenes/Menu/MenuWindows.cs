using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>The menu's windows over everything else: play time, the rating prompt, the privacy policy and the exit question.</summary>
internal static class MenuWindows
{
    /// <summary>The play-time panel; it opens from the menu's play-time button and counts down while open.</summary>
    public static SceneObject Fuel(Scene scene, Transform canvas, main_menu_ui menu)
    {
        var keeper = scene.Create("play_time_and_fuel", canvas);
        var playTime = keeper.Add(new play_time_and_fuel { m_m_ui = menu });
        var (layer, window) = MenuKit.Modal(scene, canvas, "fuel_panel", "Play time", new Vector2(640, 420), focusLayer: 2);
        MenuKit.Text(scene, window, "Time left in this hour of play", new Vector2(0, 95), 28, MenuKit.Ink, width: 560);
        SceneKit.Image(scene, window, "icon_clock", new Vector2(-120, 25), new Vector2(70, 70), MenuKit.Ink);
        var seconds = MenuKit.Text(scene, window, "", new Vector2(40, 25), 56, MenuKit.Ink, bold: true, width: 240);
        layer.Add(new fuel_machanic { Play_Time_And_Fuel = playTime, txt = seconds.Get<Label>()! });
        var fuel = layer.Get<fuel_machanic>()!;
        MenuKit.Text(scene, window, "Play is never blocked: this is only a reminder.\nRefuel starts a new hour now.", new Vector2(0, -45), 22, MenuKit.SoftInk, width: 560)
            .Get<Label>()!.Size = new Vector2(560, 60);
        var close = MenuKit.Pill(scene, window, "button_pill_blue", "Close", new Vector2(-190, -130), new Vector2(180, 76), fuel.close_button, fontSize: 28);
        var refuel = MenuKit.Pill(scene, window, "button_pill_green", "Refuel", new Vector2(0, -130), new Vector2(170, 76), fuel.get_fuel_free, fontSize: 28);
        // The game's own web page; without one named in the menu settings the button is not shown.
        playTime.StoreButton = MenuKit.Pill(scene, window, "button_pill_orange", "Web page", new Vector2(190, -130), new Vector2(170, 76), playTime.check, fontSize: 24);
        playTime.StoreButtonShown = shown =>
        {
            // Two buttons sit either side of the middle; three fill the row.
            close.Transform.LocalPosition = new Vector3(shown ? -190 : -100, -130, 0);
            refuel.Transform.LocalPosition = new Vector3(shown ? 0 : 100, -130, 0);
        };
        return layer;
    }

    public static void Rating(Scene scene, Transform canvas)
    {
        var prompt = scene.Create("rate_game", canvas).Add(new rate_game());
        var (layer, window) = MenuKit.Modal(scene, canvas, "please_rate_us", "Rate us", new Vector2(640, 380), focusLayer: 3, prompt.later);
        prompt.please_rate_us = layer;
        SceneKit.Image(scene, window, "icon_rate", new Vector2(0, 70), new Vector2(90, 90), MenuKit.Ink);
        MenuKit.Text(scene, window, "Enjoying Cratewing?\nA rating helps a lot!", new Vector2(0, -12), 28, MenuKit.Ink, width: 560).Get<Label>()!.Size = new Vector2(560, 75);
        MenuKit.Pill(scene, window, "button_pill_blue", "Later", new Vector2(-130, -110), new Vector2(220, 80), prompt.later, fontSize: 30);
        MenuKit.Pill(scene, window, "button_pill_green", "Rate now", new Vector2(130, -110), new Vector2(220, 80), prompt.ok, fontSize: 30);
        MenuKit.Round(scene, window, "button_round_red", "icon_close", new Vector2(290, 160), 64, prompt.later);
    }

    /// <summary>The one line that says a page could not be opened, along the bottom of the screen.</summary>
    public static void LinkFailure(Scene scene, Transform canvas)
    {
        var notice = scene.Create("link_failure_notice", canvas);
        var strip = SceneKit.Image(scene, notice.Transform, "", new Vector2(0, -318), new Vector2(1000, 54), new Rgba(30, 20, 20, 220));
        strip.Get<Image>()!.BlocksPresses = false;
        var line = MenuKit.Text(scene, strip.Transform, "", Vector2.Zero, 24, Rgba.White, bold: true, width: 980).Get<Label>()!;
        strip.SetActive(false);
        notice.Add(new LinkFailureNotice { Strip = strip, Line = line });
    }

    public static SceneObject Privacy(Scene scene, Transform canvas, main_menu_ui menu)
    {
        var (layer, window) = MenuKit.Modal(scene, canvas, "privacy_panel", "Privacy", new Vector2(760, 440), focusLayer: 4, closable: false);
        SceneKit.Image(scene, window, "icon_privacy", new Vector2(0, 110), new Vector2(80, 80), MenuKit.Ink);
        var text = MenuKit.Text(scene, window,
            "Welcome! Cratewing keeps your progress\non this device and collects no personal data.\nPlease read and accept the privacy policy\nto play.",
            new Vector2(0, 0), 26, MenuKit.Ink, width: 680);
        text.Get<Label>()!.Size = new Vector2(680, 135);
        MenuKit.Pill(scene, window, "button_pill_blue", "Read policy", new Vector2(-150, -130), new Vector2(260, 84), menu.linkToWebsite, "icon_privacy", 28);
        var accept = MenuKit.Pill(scene, window, "button_pill_green", "Accept", new Vector2(150, -130), new Vector2(260, 84), menu.privacyPolicyAccepted, "icon_play", 30);
        // Enter accepts: reading the policy is the choice a player makes on purpose.
        layer.Get<FocusScope>()!.First = accept.Get<Button>();
        return layer;
    }

    public static SceneObject Exit(Scene scene, Transform canvas, main_menu_ui menu)
    {
        var (layer, window) = MenuKit.Modal(scene, canvas, "exit_window", "Leaving?", new Vector2(600, 340), focusLayer: 5, menu.cancel_quite_window);
        MenuKit.Text(scene, window, "Quit Cratewing?\nYour progress is saved.", new Vector2(0, 30), 28, MenuKit.Ink, width: 540).Get<Label>()!.Size = new Vector2(540, 75);
        MenuKit.Pill(scene, window, "button_pill_blue", "Stay", new Vector2(-130, -90), new Vector2(220, 80), menu.cancel_quite_window, fontSize: 30);
        MenuKit.Pill(scene, window, "button_pill_orange", "Quit", new Vector2(130, -90), new Vector2(220, 80), menu.exit_game, "icon_exit", 30);
        return layer;
    }
}
