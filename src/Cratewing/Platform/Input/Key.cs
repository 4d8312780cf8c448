namespace Cratewing.Platform;

/// <summary>
/// The keys the game reads. Escape doubles as the phone's back key. On the desktop each bound action
/// presses one of them (<see cref="ActionKeys"/>) whatever the player bound to it, and Enter, Tab and
/// F11 pass as they are; scripted input may press any of them directly.
/// </summary>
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
