namespace Cratewing.Platform;

/// <summary>Where the engine is inside a frame; object-list changes wait for a flush outside any phase.</summary>
public enum FramePhase
{
    Idle,
    Building,
    FirstFrames,
    Physics,
    Frame,
    Routines,
    Drawing,
    EndOfFrame,

    /// <summary>The scene applies queued changes; what teardown callbacks ask for waits for the flush's next pass.</summary>
    Flush,
}
