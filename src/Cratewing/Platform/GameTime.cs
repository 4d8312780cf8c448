namespace Cratewing.Platform;

/// <summary>
/// The game's clocks. Game time is frame time times <see cref="TimeScale"/>; at scale 0 nothing
/// advances and no physics step runs. The physics step is fixed and run from an accumulator,
/// so game time advances identically whatever the frame rate.
/// </summary>
public sealed class GameTime
{
    /// <summary>Longest real frame the game accepts; a longer stall is cut so catch-up never spirals.</summary>
    public const float MaxFrameTime = 0.1f;

    private float _timeScale = 1;

    /// <summary>Game seconds of the current frame, or <see cref="PhysicsStep"/> inside a physics step.</summary>
    public float FrameTime { get; internal set; }

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public float UnscaledFrameTime { get; internal set; }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float PhysicsStep { get; set; } = 0.02f;

    /// <summary>Game seconds since the engine started.</summary>
    public double Clock { get; internal set; }

    /// <summary>
    /// True for a frame whose real time was longer than <see cref="MaxFrameTime"/> and was cut: the game
    /// fell behind the wall clock that frame (a stall, or a machine too slow for the scene).
    /// </summary>
    public bool IsRunningSlowly { get; internal set; }

    /// <summary>Frames run since the engine started; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>How fast game time runs: 1 normal, 0 paused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0, value) : 1;
    }
}
