namespace Cratewing.Platform;

/// <summary>The keys the game reads. Escape doubles as the phone's back key.</summary>
public enum Key
{
    Escape,
    N,
    Space,
    Enter,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    F11,
    GamepadA,
    L,
    U,
    P,
    GamepadX,
    GamepadY,
    GamepadStart,
    Tab,

    /// <summary>
    /// Not a key: held while another window has the focus (see <see cref="InputState.HasFocus"/>). Kept
    /// among the keys so everything that carries a frame's keys, such as a replay, carries the focus too.
    /// </summary>
    WindowUnfocused,
}
