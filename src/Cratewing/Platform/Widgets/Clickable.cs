using System.Numerics;

namespace Cratewing.Platform.Widgets;

/// <summary>A control that acts on a click: a press that is released while still over it.</summary>
public abstract class Clickable : Control
{
    private bool _over;

    /// <summary>Held down with the touch still over it; for the pressed look.</summary>
    public bool IsPressed => IsHeld && _over;

    protected abstract void Click();

    protected override void PressBegan(Vector2 point) => _over = true;

    protected override void PressMoved(Vector2 point, bool over) => _over = over;

    protected override void PressEnded(Vector2 point, bool over)
    {
        _over = false;
        if (over)
            Click();
    }

    protected override void PressCancelled() => _over = false;
}
