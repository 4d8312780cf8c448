namespace Cratewing.Menus;

/// <summary>How many stars the level map shows for a level's last score against its reference score.</summary>
public static class LevelStars
{
    /// <summary>The one-star threshold: 40 % of the reference score, or 200 when the level has none.</summary>
    public static int Threshold(int referenceScore) => referenceScore == 0 ? 200 : referenceScore * 40 / 100;

    /// <summary>-1 for a locked level (score -1), else 0 to 3 stars.</summary>
    public static int For(int score, int referenceScore)
    {
        if (score == -1)
            return -1;
        if (score == 0)
            return 0;
        var t = Threshold(referenceScore);
        return score <= t ? 1 : score <= 2 * t ? 2 : 3;
    }
}
