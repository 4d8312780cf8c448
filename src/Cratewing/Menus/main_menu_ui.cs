using System.Numerics;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Sound;

namespace Cratewing.Menus;

/// <summary>
/// The main menu's controller. It loads or creates the player record at start-up, keeps the privacy
/// panel up until it is accepted, slides the four menu buttons (play, upgrade, store, settings) to
/// open their pages, and owns the refresh that saves, reloads and redraws everything showing the record.
/// Layout it relies on: child 0 is hidden during a slide; child 2 holds the four buttons (siblings 0..3)
/// and, at child 4, one more element hidden during a slide. Each button shows a picture on itself and
/// on its child 1 only while it slides, and its child 2 is the page it opens.
/// </summary>
public sealed partial class main_menu_ui : Behaviour
{
    public loading_page ld_page = null!;

    /// <summary>The button being animated: 0 play, 1 upgrade, 2 store, 3 settings, -1 none.</summary>
    public int button_number = -1;

    /// <summary>Slide speed in units per second of the buttons' space (canvas units here).</summary>
    public int transaction_animation_speed = 10;

    public ui_score_bar update_score_bar = null!;

    /// <summary>The page for the current slide has been opened.</summary>
    public bool tmp_fl;

    public bool tmp_particle;

    public game_level_management Game_Level_Management = null!;

    /// <summary>A particle effect with four child effects, started once the menu runs.</summary>
    public SceneObject? ui_particle_system;

    public audio_controller adc = null!;

    public SceneObject exit_window = null!;

    public SceneObject mainUIPlanel = null!;

    public SceneObject pivacyPolicyPanel = null!;

    // Where each button rests while the menu is idle, taken from the scene as it was built.
    private readonly Vector3[] _homePositions = new Vector3[4];

    private Transform ButtonGroup => Transform.GetChild(ChildSlots.MainMenu.Buttons);

    public override void OnCreate()
    {
        // The record's files live in this engine's data folder.
        var services = Engine.Services;
        RecordServices.Configure(services.DataFolder, services.Log, services.Clock);
        for (var i = 0; i < _homePositions.Length; i++)
            _homePositions[i] = MenuButton(i).LocalPosition;
        RecordStartup.Run();
        if (PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] != 1)
            PrivacyPolicy();
    }

    public override void OnFirstFrame()
    {
        tmp_particle = false;
        if (!Engine.Settings.HasKey(SettingsKeys.InputSensor))
            Engine.Settings.SetFloat(SettingsKeys.InputSensor, 3.5f);
        PlayerData.level_total_score[PlayerData.VersionMarkerEntry] = OldRecordMigration.CurrentVersionMarker;
        save_system.save_data();
        update_score_bar.update_ui_score_bar();
        Game_Level_Management.refresh_unlock_game_level(PlayerData.player_unlocked_level);
        button_number = -1;
        for (var i = 0; i < 4; i++)
            ShowSlidePictures(i, false);
    }

    public void PrivacyPolicy()
    {
        mainUIPlanel.SetActive(false);
        pivacyPolicyPanel.SetActive(true);
    }

    public void linkToWebsite()
    {
        var folder = Engine.Services.DataFolder;
        try
        {
            Engine.System.OpenAddress(MenuSettings.Load(folder, Engine.Log).PrivacyAddressToOpen(folder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Write($"Could not write the privacy page into {folder.Path} ({e.Message}).");
        }
    }

    public void privacyPolicyAccepted()
    {
        PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] = 1;
        save_system.save_data();
        mainUIPlanel.SetActive(true);
        pivacyPolicyPanel.SetActive(false);
    }

    /// <summary>Starts again from the first level, and the map turns to the page that holds it.</summary>
    public void reset()
    {
        PlayerData.default_data_lode();
        refresh_game_data();
        Game_Level_Management.ShowPageOf(PlayerData.player_unlocked_level);
    }

    /// <summary>Saves, reloads, redraws the score bar and the map, and applies the music setting at once.</summary>
    public void refresh_game_data()
    {
        save_system.save_data();
        // A save that could not be written or read back leaves the record in memory as it is.
        if (save_system.load_data(save_system.SaveFileName) is { } data)
            PlayerData.hisory_data_load(data);
        update_score_bar.update_ui_score_bar();
        Game_Level_Management.refresh_unlock_game_level(PlayerData.player_unlocked_level);
        adc.in_level_background_music();
        adc.ui_background_music_play();
    }

    public void exit_game() => Engine.System.Quit();

    public void cancel_quite_window() => exit_window.SetActive(false);

    public override void OnFrame()
    {
        Slide();
        BackKey();
    }

    /// <summary>
    /// The back key closes the window or page in front, as its own close or back button would; with
    /// nothing to close (the idle menu, a slide, the privacy panel) it asks whether to quit.
    /// </summary>
    private void BackKey()
    {
        if (!Engine.Input.ActionWentDown(GameAction.Back))
            return;
        var front = FocusScope.Frontmost(Transform.Root);
        if (front is { TakesKeys: true })
            return;
        if (front?.Close is { } close)
            close();
        else
            exit_window.SetActive(true);
    }

    private Transform MenuButton(int index) => ButtonGroup.GetChild(index);

    /// <summary>The pictures a button shows only while it slides: its own and its child 1's.</summary>
    private void ShowSlidePictures(int index, bool visible)
    {
        var button = MenuButton(index);
        SetImageVisible(button, visible);
        SetImageVisible(button.GetChild(ChildSlots.MenuButton.Plane), visible);
    }

    private static void SetImageVisible(Transform t, bool visible)
    {
        if (t.SceneObject.Get<Image>() is { } image)
            image.Visible = visible;
    }
}
