using System.Numerics;
using Cratewing.Platform.Input;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// Hands one canvas's touches to its controls. A touch that begins is hit-tested front to back: the
/// frontmost widget that blocks presses there wins, and the nearest control on its object or above it
/// takes the touch (a widget with no control above it just swallows the press). Each touch id is
/// routed on its own, so one finger can steer while another fires.
/// </summary>
internal sealed class PointerRouter(Canvas canvas)
{
    /// <summary>How far a press on a button may move, in canvas units, before a scroll view around it takes over.</summary>
    private const float DragThreshold = 10;

    // Sized for a busy HUD and its pages, so a touch does not grow them.
    private readonly List<TouchCapture> _captures = new(8);
    private readonly List<WidgetDraw> _widgets = new(256);
    private readonly List<Canvas> _canvases = new(8);
    private long _lastFrame = -1;

    public void Route()
    {
        var frame = canvas.Time.FrameCount;
        // While the canvas was inactive its touches went unseen, so whatever it held has ended.
        if (frame != _lastFrame + 1)
            CancelAll();
        _lastFrame = frame;
        DropLost();
        var touches = canvas.Engine.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            // A stationary touch changes nothing.
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                    Move(touch);
                    break;
                case TouchPhase.Ended:
                    End(touch);
                    break;
            }
        }
    }

    public Widget? WidgetAt(Vector2 point)
    {
        _widgets.Clear();
        canvas.ListDrawables(_widgets);
        for (var i = _widgets.Count - 1; i >= 0; i--)
        {
            var (widget, rect, clip) = _widgets[i];
            if (widget.BlocksPresses && rect.Contains(point) && (clip is not { } c || c.Contains(point))
                && !Image.TransparentOn(widget.SceneObject, point))
            {
                return widget;
            }
        }
        return null;
    }

    private void Begin(Touch touch)
    {
        var held = IndexOf(touch.Id);
        if (held >= 0)
            Cancel(held);
        if (WidgetAt(touch.Position) is not { } hit || CoveredAt(touch.Position))
            return;
        if (ControlAbove(hit.Transform) is not { CanTakePresses: true, IsHeld: false } control)
            return;
        _captures.Add(new TouchCapture(touch.Id, control, touch.Position));
        control.Begin(touch.Position);
    }

    private void Move(Touch touch)
    {
        var index = IndexOf(touch.Id);
        if (index < 0 || !StillLive(index))
            return;
        var capture = _captures[index];
        if (capture.Control is Clickable && Vector2.Distance(capture.Start, touch.Position) > DragThreshold
            && ScrollViewAround(capture.Control) is { } scroll)
        {
            capture.Control.Cancel();
            capture = capture with { Control = scroll };
            _captures[index] = capture;
            scroll.Begin(capture.Start);
        }
        capture.Control.Move(touch.Position, ControlAt(touch.Position) == capture.Control);
    }

    private void End(Touch touch)
    {
        var index = IndexOf(touch.Id);
        if (index < 0 || !StillLive(index))
            return;
        var control = _captures[index].Control;
        _captures.RemoveAt(index);
        control.End(touch.Position, ControlAt(touch.Position) == control);
    }

    private Control? ControlAt(Vector2 point) => WidgetAt(point) is { } hit ? ControlAbove(hit.Transform) : null;

    /// <summary>The nearest visible control on the object or its ancestors, up to the canvas.</summary>
    private Control? ControlAbove(Transform? from)
    {
        for (var t = from; t != null; t = t == canvas.Transform ? null : t.Parent)
        {
            var behaviours = t.SceneObject.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is Control { Visible: true } control)
                    return control;
            }
        }
        return null;
    }

    private ScrollView? ScrollViewAround(Control control)
    {
        for (var t = control.Transform.Parent; ControlAbove(t) is { } above; t = above.Transform.Parent)
        {
            if (above is ScrollView scroll)
                return scroll is { CanTakePresses: true, IsHeld: false } ? scroll : null;
        }
        return null;
    }

    /// <summary>Whether a canvas drawn over this one takes a press at the point.</summary>
    private bool CoveredAt(Vector2 point)
    {
        _canvases.Clear();
        Canvas.ListCanvases(canvas.Scene!, _canvases);
        var mine = _canvases.IndexOf(canvas);
        // A canvas off the scene's roots is outside the order, so nothing shields it.
        if (mine < 0)
            return false;
        for (var i = mine + 1; i < _canvases.Count; i++)
        {
            if (_canvases[i].WidgetAt(point) != null)
                return true;
        }
        return false;
    }

    private bool StillLive(int index)
    {
        if (_captures[index].Control.CanTakePresses)
            return true;
        Cancel(index);
        return false;
    }

    private void DropLost()
    {
        for (var i = _captures.Count - 1; i >= 0; i--)
            _ = StillLive(i);
    }

    private void CancelAll()
    {
        for (var i = _captures.Count - 1; i >= 0; i--)
            Cancel(i);
    }

    private void Cancel(int index)
    {
        var control = _captures[index].Control;
        _captures.RemoveAt(index);
        control.Cancel();
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _captures.Count; i++)
        {
            if (_captures[i].Id == id)
                return i;
        }
        return -1;
    }
}
