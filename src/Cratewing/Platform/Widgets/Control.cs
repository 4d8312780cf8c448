using System.Numerics;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// A widget that answers presses. A touch that begins on it (or on a widget inside it that is not a
/// control itself) is captured: its moves and its end come here even outside the rectangle, until it ends.
/// A control holds one touch at a time. The canvas calls these hooks from its frame callback.
/// </summary>
public abstract class Control : Widget
{
    /// <summary>A control that is not interactable ignores presses but still blocks them.</summary>
    public bool Interactable = true;

    /// <summary>True while a touch that began on the control is down.</summary>
    public bool IsHeld { get; private set; }

    internal bool CanTakePresses => Visible && Interactable && !SceneObject.IsDestroying && SceneObject.ActiveInHierarchy;

    internal void Begin(Vector2 point)
    {
        IsHeld = true;
        PressBegan(point);
    }

    internal void Move(Vector2 point, bool over) => PressMoved(point, over);

    internal void End(Vector2 point, bool over)
    {
        IsHeld = false;
        PressEnded(point, over);
    }

    internal void Cancel()
    {
        IsHeld = false;
        PressCancelled();
    }

    protected virtual void PressBegan(Vector2 point)
    {
    }

    /// <param name="point">Where the touch is now, in canvas units.</param>
    /// <param name="over">Whether the control is still what a press at that point would reach.</param>
    protected virtual void PressMoved(Vector2 point, bool over)
    {
    }

    protected virtual void PressEnded(Vector2 point, bool over)
    {
    }

    /// <summary>The press was taken away: the control was hidden, disabled or lost its touch.</summary>
    protected virtual void PressCancelled()
    {
    }
}
