using System.Globalization;
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Level;

/// <summary>The two ends of a level, whichever comes first, and the result routine.</summary>
public sealed partial class level_design
{
    public const int MainMenuScene = 0;
    public const int LastLevel = 19;

    private const int LevelComplete = 1;
    private const int GameOver = 2;
    private const float GameOverShown = 4;
    private const float BeforeResults = 3;
    private const float BeforeLabels = 0.1f;

    /// <summary>The craft flies off to the right at this speed times 500 times the physics step.</summary>
    private static readonly Vector2 FlyOff = new(2, 0);

    // Both ends set game_over_flag, so it alone says the level has ended.
    public void level_complete()
    {
        if (game_over_flag)
            return;
        game_over_flag = true;
        level_complete_flag = true;
        // A level may be played without its sound object (tests, tools); the end still runs.
        adc?.level_complete_sound();
        StartRoutine(timer(LevelComplete));
    }

    public void game_over()
    {
        if (game_over_flag)
            return;
        game_over_flag = true;
        adc?.player_dead_shout_sound();
        _lostLevel = StartRoutine(timer(GameOver));
    }

    public IEnumerator<Wait> timer(int i) => i switch
    {
        LevelComplete => Results(),
        GameOver => LostLevel(),
        _ => Enumerable.Empty<Wait>().GetEnumerator(),
    };

    /// <summary>The game-over routine, stopped when the player takes one of the page's buttons before it goes home.</summary>
    private Routine? _lostLevel;

    /// <summary>Nothing is credited or saved: a lost level's coins and diamonds are lost.</summary>
    private IEnumerator<Wait> LostLevel()
    {
        player_score.stop_update = true;
        Engine.Settings.DeleteKey(SettingsKeys.LaserCo);
        game_over_page!.SetActive(true);
        yield return Wait.Seconds(GameOverShown);
        Engine.LoadScene(MainMenuScene);
    }

    private IEnumerator<Wait> Results()
    {
        player_score.stop_update = true;
        yield return Wait.Seconds(BeforeResults);
        // A plane shot down after the last wave went has left the physics, so its fly-off shows nothing;
        // the level keeps what it collected all the same.
        if (plane.Get<BoxArea>() is { } area)
            area.Enabled = false;
        if (plane.Get<Body>() is { } body)
            body.Velocity = FlyOff * 500 * Time.PhysicsStep;
        PlayerData.coin += player_score.coin_counter;
        PlayerData.dimond += player_score.dimond_counter;
        var newBest = player_score.gen_score > PlayerData.best_score;
        if (newBest)
            PlayerData.best_score = player_score.gen_score;
        // Saved as soon as it is credited, not after the count-up: a window closed while the numbers
        // count up keeps the level, its coins, the best score and the unlock. The page only shows what is saved.
        LevelProgress.Record(player_score.gen_score);
        Engine.Settings.DeleteKey(SettingsKeys.LaserCo);
        save_system.save_data();
        level_complete_text.SetFormat("Level {0} Complete", Scene!.Number);
        yield return Wait.Seconds(BeforeLabels);
        coin_score.Text = Text(player_score.coin_counter) + " / " + Text(player_score.total_coin_in_level_counter);
        dimond_score.Text = Text(player_score.dimond_counter) + " / " + Text(player_score.dimond_counter);
        general_score.Text = newBest
            ? Text(PlayerData.best_score) + "*"
            : Text(player_score.gen_score) + " / " + Text(PlayerData.best_score) + "*";
        level_complete_page!.SetActive(true);

        while (player_score.coin_counter != 0)
        {
            tmp_1++;
            player_score.coin_counter--;
            coin_score.Text = Text(tmp_1);
            yield return Wait.EndOfFrame;
        }
        tmp_1 = 0;
        while (player_score.dimond_counter != 0)
        {
            tmp_1++;
            player_score.dimond_counter--;
            dimond_score.Text = Text(tmp_1);
            yield return Wait.EndOfFrame;
        }
        tmp_1 = 0;

        var stars = LevelProgress.Stars(player_score.gen_score, score_calculate);
        for (var star = 0; star < stars; star++)
            level_complete_star.Transform.GetChild(star).SceneObject.SetActive(true);
        var panel = level_complete_page.Transform.GetChild(ChildSlots.LevelPages.CompletePanel);
        foreach (var index in CompletePageButtons)
            panel.GetChild(index).SceneObject.Get<Button>()!.Interactable = true;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
