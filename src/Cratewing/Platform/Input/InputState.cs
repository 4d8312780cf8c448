using System.Numerics;

namespace Cratewing.Platform;

/// <summary>
/// What the player did this frame: touches, keys that went down, keys held, and the axes of the
/// direction keys or a gamepad stick (each in [-1, 1]). The host refills it at the start of a frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<Touch> _touches = [];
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

    public void Clear()
    {
        _touches.Clear();
        Array.Clear(_wentDown);
        Array.Clear(_held);
        _axes = Vector2.Zero;
    }
}
