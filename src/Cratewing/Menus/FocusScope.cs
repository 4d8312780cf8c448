using Cratewing.Platform;

namespace Cratewing.Menus;

/// <summary>
/// Marks a page or window whose controls the keyboard and gamepad reach while it is open; the open
/// scope with the highest <see cref="Layer"/> wins, so a window keeps the focus off the page behind it.
/// </summary>
public sealed class FocusScope : Behaviour
{
    public int Layer;
}
