using System.Numerics;

namespace Cratewing.Platform;

/// <summary>
/// Input for headless runs: tests queue what happens on the next frame (a key press, a tap)
/// and what is held (keys, stick axes) until released.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Key> _presses = [];
    private readonly List<Touch> _touches = [];
    private readonly HashSet<Key> _held = [];
    private readonly List<Touch> _pendingEnds = [];
    private readonly List<InputButton> _buttons = [];

    public Vector2 Axes { get; set; }

    /// <summary>Whether the window has the focus, from the next frame on.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The key goes down on the next frame.</summary>
    public void Press(Key key) => _presses.Add(key);

    /// <summary>A device button goes down on the next frame, as the controls page sees it.</summary>
    public void PressButton(InputButton button) => _buttons.Add(button);

    public void Hold(Key key) => _held.Add(key);

    public void Release(Key key) => _held.Remove(key);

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
        foreach (var key in _presses)
            state.PressKey(key);
        foreach (var key in _held)
            state.HoldKey(key);
        foreach (var touch in _touches)
            state.AddTouch(touch);
        foreach (var button in _buttons)
            state.AddButtonDown(button);
        state.Axes = Axes;
        state.HasFocus = Focused;
        _presses.Clear();
        _buttons.Clear();
        _touches.Clear();
        _touches.AddRange(_pendingEnds);
        _pendingEnds.Clear();
    }
}
