using System.Numerics;

namespace Cratewing.Platform.Input;

/// <summary>
/// Input for headless runs: tests queue what happens on the next frame (an action or a menu key going
/// down, a device button, a tap) and what is held (actions, stick axes) until released. A device
/// button goes through the engine's bindings as the window's do.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<GameAction> _actionPresses = [];
    private readonly HashSet<GameAction> _actionsHeld = [];
    private readonly List<Key> _presses = [];
    private readonly List<Touch> _touches = [];
    private readonly List<Touch> _pendingEnds = [];
    private readonly List<InputButton> _buttons = [];

    public Vector2 Axes { get; set; }

    /// <summary>Whether the window has the focus, from the next frame on.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The action goes down on the next frame.</summary>
    public void Press(GameAction action) => _actionPresses.Add(action);

    public void Hold(GameAction action) => _actionsHeld.Add(action);

    public void Release(GameAction action) => _actionsHeld.Remove(action);

    /// <summary>The menu key goes down on the next frame.</summary>
    public void Press(Key key) => _presses.Add(key);

    /// <summary>A device button goes down on the next frame: the controls page sees it and its bound action goes down.</summary>
    public void PressButton(InputButton button) => _buttons.Add(button);

    /// <summary>A touch reported on the next frame.</summary>
    public void Touch(Touch touch) => _touches.Add(touch);

    /// <summary>A tap: the touch begins on the next frame and ends on the one after.</summary>
    public void Tap(Vector2 position, int id = 0)
    {
        _touches.Add(new Touch(id, TouchPhase.Began, position));
        _pendingEnds.Add(new Touch(id, TouchPhase.Ended, position));
    }

    public void Poll(InputState state, long frame)
    {
        foreach (var action in _actionPresses)
            state.PressAction(action);
        foreach (var action in _actionsHeld)
            state.HoldAction(action);
        foreach (var key in _presses)
            state.PressKey(key);
        foreach (var touch in _touches)
            state.AddTouch(touch);
        foreach (var button in _buttons)
            state.PressButton(button);
        state.Axes = Axes;
        state.HasFocus = Focused;
        _actionPresses.Clear();
        _presses.Clear();
        _buttons.Clear();
        _touches.Clear();
        _touches.AddRange(_pendingEnds);
        _pendingEnds.Clear();
    }
}
