using System.Numerics;

namespace Cratewing.Platform;

/// <summary>
/// What the player did this frame: touches, keys that went down, keys held, the axes of the
/// direction keys or a gamepad stick (each in [-1, 1]), the device buttons that went down (for the
/// controls page, which binds them) and whether the window has the focus. The host refills it at the
/// start of a frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<Touch> _touches = [];
    private readonly List<InputButton> _buttonsDown = [];
    private readonly bool[] _wentDown = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private Vector2 _axes;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Direction keys or a gamepad stick, x right and y up.</summary>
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
    public bool AnyInput => _touches.Count > 0 || _buttonsDown.Count > 0 || _axes != Vector2.Zero || Array.IndexOf(_wentDown, true) >= 0;

    public bool KeyWentDown(Key key) => _wentDown[(int)key];

    public bool KeyHeld(Key key) => _held[(int)key];

    public void AddTouch(Touch touch) => _touches.Add(touch);

    /// <summary>Marks a key pressed this frame; a pressed key also counts as held.</summary>
    public void PressKey(Key key)
    {
        _wentDown[(int)key] = true;
        _held[(int)key] = true;
    }

    public void HoldKey(Key key) => _held[(int)key] = true;

    public void AddButtonDown(InputButton button) => _buttonsDown.Add(button);

    public void Clear()
    {
        _touches.Clear();
        _buttonsDown.Clear();
        Array.Clear(_wentDown);
        Array.Clear(_held);
        _axes = Vector2.Zero;
    }
}
