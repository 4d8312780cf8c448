using System.Numerics;
using Cratewing.Platform.Input;

namespace Cratewing.Autoplay;

/// <summary>
/// What the pilot does with the controls in one frame: the stick, the fire action and at most one tap
/// on the screen. A tap goes down this frame and lifts the next, as a finger would.
/// </summary>
public sealed class PilotHands
{
    // A finger of its own, so a tap never mixes with the mouse or a real touch.
    public const int FingerId = 77;

    private Vector2? _tapDown;
    private Vector2? _tapUp;

    public Vector2 Axes { get; set; }

    public bool Fire { get; set; }

    /// <summary>A tap is on its way: it went down and has not lifted yet.</summary>
    public bool Tapping => _tapDown != null || _tapUp != null;

    /// <summary>Taps at a point in canvas units; ignored while the last tap has not lifted.</summary>
    public void Tap(Vector2 point)
    {
        if (!Tapping)
            _tapDown = point;
    }

    /// <summary>Writes this frame's controls into the input state and gets ready for the next frame.</summary>
    public void Apply(InputState state)
    {
        if (Axes != Vector2.Zero)
            state.Axes = Axes;
        if (Fire)
            state.PressAction(GameAction.Fire);
        if (_tapUp is { } up)
        {
            state.AddTouch(new Touch(FingerId, TouchPhase.Ended, up));
            _tapUp = null;
        }
        else if (_tapDown is { } down)
        {
            state.AddTouch(new Touch(FingerId, TouchPhase.Began, down));
            _tapUp = down;
            _tapDown = null;
        }
        Axes = Vector2.Zero;
        Fire = false;
    }
}
