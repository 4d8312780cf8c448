using Cratewing.Record;

namespace Cratewing.Level;

/// <summary>What a completed level does to the player record, and how its score is graded.</summary>
public static class LevelProgress
{
    /// <summary>
    /// Stores the score of the level just played, unlocks the next one if this was the highest unlocked,
    /// and moves <see cref="PlayerData.current_level"/> on, never past the last level.
    /// </summary>
    public static void Record(int score)
    {
        PlayerData.player_level_score[PlayerData.current_level] = score;
        if (PlayerData.current_level == PlayerData.player_unlocked_level)
        {
            PlayerData.player_unlocked_level++;
            PlayerData.player_level_score[PlayerData.player_unlocked_level] = 0;
        }
        PlayerData.current_level++;
        if (PlayerData.player_unlocked_level == level_design.LastLevel + 1)
        {
            PlayerData.player_unlocked_level = level_design.LastLevel;
            PlayerData.current_level = level_design.LastLevel;
        }
    }

    /// <summary>None for no score, one up to the threshold, two below twice it, three from twice it.</summary>
    public static int Stars(int score, int threshold)
    {
        if (score <= 0)
            return 0;
        if (score <= threshold)
            return 1;
        return score < 2 * threshold ? 2 : 3;
    }
}
