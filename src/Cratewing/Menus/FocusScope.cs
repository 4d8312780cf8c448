using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Menus;

/// <summary>
/// Marks a page or window whose controls the keyboard and gamepad reach while it is open; the open
/// scope with the highest <see cref="Layer"/> wins, so a window keeps the focus off the page behind it.
/// The back key closes the frontmost scope the way its own close or back button does.
/// </summary>
public sealed class FocusScope : Behaviour
{
    public int Layer;

    /// <summary>The control the focus starts on in this scope; by default the first in scene order.</summary>
    public Control? First;

    /// <summary>What the back key does while this scope is in front; null when it cannot be closed (the privacy panel).</summary>
    public Action? Close;

    /// <summary>
    /// The focus lands on <see cref="First"/> by itself when the scope opens (or once that control can be
    /// pressed), so Enter or fire takes the natural choice at once: a level's pages, where the pointer is
    /// rarely at hand.
    /// </summary>
    public bool FocusesFirst;

    /// <summary>
    /// The scope opens by itself (a level's results, game over), when the player may still be tapping
    /// fire at the plane: fire does not press the first control for a moment after it takes the focus.
    /// </summary>
    public bool OpensByItself;

    /// <summary>
    /// Up and down go row by row, in order, to the nearest control of the next row, however far to the
    /// side it lies: a page of rows (the settings) whose controls do not line up in columns.
    /// </summary>
    public bool ByRows;

    /// <summary>A scope that reads the keys itself (the window waiting for a new key): while it is in front the back key and the keyboard focus leave them alone.</summary>
    public bool TakesKeys;

    /// <summary>The open scope with the highest layer under <paramref name="root"/> (the later one on a tie), or null.</summary>
    public static FocusScope? Frontmost(Transform root)
    {
        FocusScope? front = null;
        Visit(root, ref front);
        return front;
    }

    private static void Visit(Transform t, ref FocusScope? front)
    {
        if (!t.SceneObject.ActiveSelf)
            return;
        if (t.SceneObject.Get<FocusScope>() is { } scope && (front == null || scope.Layer >= front.Layer))
            front = scope;
        for (var i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i), ref front);
    }
}
