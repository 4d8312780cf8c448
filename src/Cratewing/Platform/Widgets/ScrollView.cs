using System.Numerics;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// A viewport (the widget's rectangle) onto a larger <see cref="Content"/>: dragging moves the content
/// along <see cref="Axes"/>, never so far that an edge of the content comes inside the viewport. On an
/// axis where the content is no larger than the viewport it stays put. Everything under the scroll view's
/// object is clipped to the viewport, for drawing and for presses. A drag that starts on a button inside
/// it scrolls once it has moved a little.
/// </summary>
public sealed class ScrollView : Control
{
    public Transform? Content;

    /// <summary>The content's size in canvas units before its object's scale; the content is centred on its object.</summary>
    public Vector2 ContentSize = new(100, 100);

    public ScrollAxes Axes = ScrollAxes.Both;

    private Vector2 _pressStart;
    private Vector2 _contentStart;

    protected override void PressBegan(Vector2 point)
    {
        _pressStart = point;
        if (Content is { } content)
            _contentStart = new Vector2(content.Position.X, content.Position.Y);
    }

    protected override void PressMoved(Vector2 point, bool over) => Drag(point);

    protected override void PressEnded(Vector2 point, bool over) => Drag(point);

    private void Drag(Vector2 point)
    {
        if (Content is not { } content)
            return;
        var view = Rect;
        var scale = content.LossyScale;
        var size = Vector2.Abs(ContentSize * new Vector2(scale.X, scale.Y));
        var wanted = _contentStart + point - _pressStart;
        var x = Along(Axes.HasFlag(ScrollAxes.Horizontal), wanted.X, _contentStart.X, size.X, view.Min.X, view.Max.X);
        var y = Along(Axes.HasFlag(ScrollAxes.Vertical), wanted.Y, _contentStart.Y, size.Y, view.Min.Y, view.Max.Y);
        content.Position = new Vector3(x, y, content.Position.Z);
    }

    /// <summary>The content's centre on one axis: where the drag wants it, kept so the content covers the viewport.</summary>
    private static float Along(bool allowed, float wanted, float start, float length, float viewMin, float viewMax)
    {
        if (!allowed || length <= viewMax - viewMin)
            return start;
        return Math.Clamp(wanted, viewMax - length * 0.5f, viewMin + length * 0.5f);
    }
}
