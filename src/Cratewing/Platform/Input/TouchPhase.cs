/*
 * Names the stages a touch can be in during one frame.
 */
namespace Cratewing.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
