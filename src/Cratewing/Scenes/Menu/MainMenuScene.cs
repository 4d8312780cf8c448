using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes.Levels;
using Cratewing.Sound;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// Builds the main menu, scene 0: the drifting world behind, the sound controller with the menu music,
/// and one canvas holding the menu (title, level map, the four sliding buttons and their pages), the
/// score bar, the windows (fuel, rating, reset, privacy, exit), the loading screen and the focus frame.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Slide speed of the menu buttons in canvas units per second: about half a second across the screen.</summary>
    public const int SlideSpeed = 2400;

    public static void Build(Scene scene, Func<string, SoundClip?> clips)
    {
        var sparkles = MenuBackdrop.Build(scene);
        var adc = SoundManager(scene, clips);

        var canvas = SceneKit.Canvas(scene, "menu_canvas");
        var menuObject = scene.Create("main_menu", canvas.Transform);
        var menu = menuObject.Add(new main_menu_ui { transaction_animation_speed = SlideSpeed, adc = adc, ui_particle_system = sparkles });
        menuObject.Add(new AttractMode { Menu = menu });

        var group = scene.Create("menu_group", menuObject.Transform);
        SlidePath.Build(scene, menuObject.Transform);
        var buttons = MenuButtons.Build(scene, menuObject.Transform, menu);
        menu.mainUIPlanel = buttons.Group;
        menu.upgrade_canvas = UpgradePage.Build(scene, buttons.Upgrade, menu);
        StorePage.Build(scene, buttons.Store, menu);
        SettingsPage.Build(scene, buttons.Settings, menu, clips);

        menu.update_score_bar = ScoreBar.Build(scene, canvas.Transform);
        var fuelPanel = MenuWindows.Fuel(scene, canvas.Transform, menu);
        MenuTitle.Build(scene, group.Transform, menu, fuelPanel);
        menu.Game_Level_Management = LevelMap.Build(scene, group.Transform);
        MenuWindows.Rating(scene, canvas.Transform);
        menu.pivacyPolicyPanel = MenuWindows.Privacy(scene, canvas.Transform, menu);
        menu.exit_window = MenuWindows.Exit(scene, canvas.Transform, menu);
        MenuWindows.LinkFailure(scene, canvas.Transform);
        menu.ld_page = LoadingScreen.Place(scene, canvas.Transform);

        var frame = SceneKit.Image(scene, canvas.Transform, "focus_frame", Vector2.Zero, new Vector2(100, 100)).Get<Image>()!;
        frame.BlocksPresses = false;
        frame.Visible = false;
        canvas.Add(new KeyboardFocus { Frame = frame });
        // The idle menu is the bottom scope; its keyboard focus starts on Play.
        menuObject.Add(new FocusScope { Layer = 0, First = buttons.Play });
    }

    private static audio_controller SoundManager(Scene scene, Func<string, SoundClip?> clips)
    {
        var sound = scene.Create("sound_manager");
        sound.Tag = Tags.SoundManager;
        sound.Add(new target_framerate());
        sound.Add(new UnfocusedMusic());
        return sound.Add(new audio_controller
        {
            ui_background_music = clips("ui_background_music"),
            ui_click_button = clips("ui_click_button"),
            not_enough_coins = clips("not_enough_coins"),
        });
    }
}
