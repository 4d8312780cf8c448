namespace Cratewing.Platform.Input;

/// <summary>
/// The keys the game reads as they are, outside the bindings: Enter and Tab drive the menus' focus and
/// cannot be rebound. Everything else a behaviour reads is a <see cref="GameAction"/>.
/// </summary>
public enum Key
{
    Enter,
    Tab,

    /// <summary>
    /// Not a key: held while another window has the focus (see <see cref="InputState.HasFocus"/>). Kept
    /// among the keys so everything that carries a frame's keys, such as a replay, carries the focus too.
    /// </summary>
    WindowUnfocused,
}
