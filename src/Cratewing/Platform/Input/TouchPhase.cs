namespace Cratewing.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
