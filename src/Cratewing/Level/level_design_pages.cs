using Cratewing.Record;

namespace Cratewing.Level;

/// <summary>The buttons of the result page, the game-over page and the pause pages.</summary>
public sealed partial class level_design
{
    public void load_next_level()
    {
        OpenLoadingScreen();
        LoadingPage.lode_level(PlayerData.current_level);
    }

    /// <summary>
    /// Loads the level just played. It is named by the scene rather than by stepping the record back, so
    /// replaying the last level, where the record stays on it, replays it instead of the one before.
    /// </summary>
    public void replay_the_level()
    {
        OpenLoadingScreen();
        PlayerData.current_level = Scene!.Number - 1;
        save_system.save_data();
        LoadingPage.lode_level(PlayerData.current_level);
    }

    public void go_home()
    {
        _lostLevel?.Stop();
        OpenLoadingScreen();
        Engine.LoadScene(MainMenuScene);
    }

    /// <summary>
    /// The game-over page's retry: the level just lost opens again. Nothing is saved, as after any lost
    /// level; the page no longer goes home by itself.
    /// </summary>
    public void RetryLevel()
    {
        _lostLevel?.Stop();
        game_over_page?.SetActive(false);
        OpenLoadingScreen();
        LoadingPage.lode_level(Scene!.Number - 1);
    }

    public void pause_menu()
    {
        Time.TimeScale = 0;
        Page(ChildSlots.LevelPages.Pause).SetActive(true);
    }

    public void resume_game()
    {
        Page(ChildSlots.LevelPages.Pause).SetActive(false);
        Page(ChildSlots.LevelPages.Leave).SetActive(false);
        Time.TimeScale = 1;
    }

    public void goto_main_menu()
    {
        Page(ChildSlots.LevelPages.Pause).SetActive(false);
        Page(ChildSlots.LevelPages.Leave).SetActive(true);
    }

    public void main_menu_ok_button()
    {
        Time.TimeScale = 1;
        Engine.LoadScene(MainMenuScene);
    }

    private loading_page LoadingPage => loding_screen.Transform.GetChild(ChildSlots.Loading.Page).SceneObject.Get<loading_page>()!;

    private void OpenLoadingScreen()
    {
        level_complete_page?.SetActive(false);
        loding_screen.SetActive(true);
    }
}
