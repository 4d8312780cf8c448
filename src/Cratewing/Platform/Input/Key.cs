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
}
