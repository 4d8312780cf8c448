using System.Numerics;

namespace Cratewing.Platform.Input;

/// <summary>
/// What the player did this frame: touches, the actions that went down and those held, the steering
/// axes (direction keys or a gamepad stick, each in [-1, 1]), the two menu keys that are not bound,
/// the device buttons that went down (for the controls page, which binds them) and whether the window
/// has the focus. The host refills it at the start of a frame. A device button the source reports
/// presses or holds the action it is bound to, through the engine's <see cref="Bindings"/>,
/// so a behaviour never asks which key the player chose.
/// </summary>
public sealed class InputState(Bindings bindings)
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ActionCount = Enum.GetValues<GameAction>().Length;

    // Room for a hand's fingers from the start, so the first touch of a run makes nothing.
    private readonly List<Touch> _touches = new(10);
    private readonly List<InputButton> _buttonsDown = [];
    private readonly bool[] _wentDown = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _actionWentDown = new bool[ActionCount];
    private readonly bool[] _actionHeld = new bool[ActionCount];
    private Vector2 _axes;

    /// <summary>A state read through the default bindings, for code that builds frames by hand.</summary>
    public InputState()
        : this(new Bindings())
    {
    }

    /// <summary>The bindings device buttons are read through; the engine's, re-read when the player changes them.</summary>
    public Bindings Bindings { get; } = bindings;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The steering axes: direction keys or a gamepad stick, x right and y up.</summary>
    public Vector2 Axes
    {
        get => _axes;
        set => _axes = Vector2.Clamp(value, -Vector2.One, Vector2.One);
    }

    /// <summary>The keyboard keys and gamepad buttons that went down this frame, whatever they are bound to.</summary>
    public IReadOnlyList<InputButton> ButtonsWentDown => _buttonsDown;

    /// <summary>False while another window has the keyboard; a frame starts focused until the source says otherwise.</summary>
    public bool HasFocus
    {
        get => !_held[(int)Key.WindowUnfocused];
        set => _held[(int)Key.WindowUnfocused] = !value;
    }

    /// <summary>Whether anything was pressed, touched or steered this frame (the focus aside).</summary>
    public bool AnyInput => _touches.Count > 0 || _buttonsDown.Count > 0 || _axes != Vector2.Zero
        || Array.IndexOf(_wentDown, true) >= 0 || Array.IndexOf(_actionWentDown, true) >= 0;

    public bool ActionWentDown(GameAction action) => _actionWentDown[(int)action];

    /// <summary>True while any of the action's buttons is down, the frame it went down included.</summary>
    public bool ActionHeld(GameAction action) => _actionHeld[(int)action];

    public bool KeyWentDown(Key key) => _wentDown[(int)key];

    public bool KeyHeld(Key key) => _held[(int)key];

    public void AddTouch(Touch touch) => _touches.Add(touch);

    /// <summary>Marks an action pressed this frame; a pressed action also counts as held.</summary>
    public void PressAction(GameAction action)
    {
        _actionWentDown[(int)action] = true;
        _actionHeld[(int)action] = true;
    }

    public void HoldAction(GameAction action) => _actionHeld[(int)action] = true;

    /// <summary>Marks a menu key pressed this frame; a pressed key also counts as held.</summary>
    public void PressKey(Key key)
    {
        _wentDown[(int)key] = true;
        _held[(int)key] = true;
    }

    public void HoldKey(Key key) => _held[(int)key] = true;

    /// <summary>A device button went down: the controls page sees it, and the action it is bound to goes down.</summary>
    public void PressButton(InputButton button)
    {
        _buttonsDown.Add(button);
        if (Bindings.ActionOf(button) is { } action)
            PressAction(action);
    }

    /// <summary>A device button is still down: the action it is bound to is held.</summary>
    public void HoldButton(InputButton button)
    {
        if (Bindings.ActionOf(button) is { } action)
            HoldAction(action);
    }

    public void Clear()
    {
        _touches.Clear();
        _buttonsDown.Clear();
        Array.Clear(_wentDown);
        Array.Clear(_held);
        Array.Clear(_actionWentDown);
        Array.Clear(_actionHeld);
        _axes = Vector2.Zero;
    }
}
