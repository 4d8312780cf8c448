using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>
/// The level's score counters, shared by the whole program, and the three level labels
/// ("coin_score", "dimond_score", "player_score") that show them.
/// </summary>
public sealed class player_score : Behaviour
{
    public static ref int coin_counter => ref RunState.Of<Shared>().coin_counter;
    public static ref int dimond_counter => ref RunState.Of<Shared>().dimond_counter;

    /// <summary>Coins the level's balloon-box groups carried so far.</summary>
    public static ref int total_coin_in_level_counter => ref RunState.Of<Shared>().total_coin_in_level_counter;

    /// <summary>The level score: kills add 10 per box, 5 per balloon, 50 per boss, 20 per enemy plane.</summary>
    public static ref int gen_score => ref RunState.Of<Shared>().gen_score;

    /// <summary>True once the level has ended: the score label stops refreshing.</summary>
    public static ref bool stop_update => ref RunState.Of<Shared>().stop_update;

    /// <summary>True while no refresh of the score text is waiting.</summary>
    public static ref bool done_flag => ref RunState.Of<Shared>().done_flag;

    /// <summary>Seconds between two refreshes of the score text.</summary>
    private const float RefreshWait = 0.5f;

    /// <summary>The text label this counter writes.</summary>
    public Label score = null!;

    public void coin_score_add()
    {
        coin_counter += 1;
        if (SceneObject.Tag == Tags.CoinScore)
            Show(coin_counter);
    }

    public void dimond_score_add()
    {
        if (SceneObject.Tag != Tags.DimondScore)
            return;
        dimond_counter += 1;
        Show(dimond_counter);
    }

    public void player_score_add()
    {
        if (SceneObject.Tag == Tags.PlayerScore)
            Show(gen_score);
    }

    public override void OnFirstFrame()
    {
        done_flag = true;
        stop_update = false;
        NumberText.MakeAll();
    }

    public override void OnPhysicsStep()
    {
        if (SceneObject.Tag == Tags.PlayerScore && !stop_update && done_flag)
            RunRoutine(score_updater);
    }

    /// <summary>The score text's refresh: half a second after it starts, the label shows the score.</summary>
    public static readonly RoutineSteps score_updater = static (owner, step, _) =>
    {
        if (step == 0)
        {
            done_flag = false;
            return Wait.Seconds(RefreshWait);
        }
        ((player_score)owner).player_score_add();
        done_flag = true;
        return null;
    };

    private void Show(int value) => score.Text = NumberText.Of(value);

    // The values above, one set per run (see RunState).
    private sealed class Shared
    {
        public int coin_counter;
        public int dimond_counter;
        public int total_coin_in_level_counter;
        public int gen_score;
        public bool stop_update;
        public bool done_flag = true;
    }
}
