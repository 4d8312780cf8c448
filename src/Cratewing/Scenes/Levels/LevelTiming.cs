namespace Cratewing.Scenes.Levels;

/// <summary>How long a level takes: its pace is set by the second scenery layer, one wave set per piece.</summary>
public static class LevelTiming
{
    /// <summary>Seconds a player needs, after the last set has come in, to clear it.</summary>
    public const float ClearingSeconds = 20;

    /// <summary>Seconds between wave sets: a second-layer piece's width over its drift speed. Every world's near layer is as wide as the meadow's.</summary>
    public static float SetPeriod
    {
        get
        {
            var (_, _, speed, _) = SceneryTemplates.Layers[1];
            return SceneryTemplates.PieceWidth(SceneryTemplates.Picture(1, Worlds.WorldBook.All[0])) / speed;
        }
    }

    /// <summary>From the start to the pass after the last set, which ends the spawning, and the clearing after it.</summary>
    public static float ExpectedSeconds(LevelSettings level) =>
        LevelGeometry.FirstSetAfter + level.ballon_box_set * SetPeriod + ClearingSeconds;
}
