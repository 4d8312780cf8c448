namespace Cratewing.Autoplay;

/// <summary>The stars the result page shows for a score against the level's star threshold.</summary>
public static class StarGrade
{
    public static int Of(int score, int threshold)
    {
        if (score <= 0)
            return 0;
        if (score <= threshold)
            return 1;
        return score < 2L * threshold ? 2 : 3;
    }
}
