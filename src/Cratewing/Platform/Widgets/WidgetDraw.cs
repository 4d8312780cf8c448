namespace Cratewing.Platform.Widgets;

/// <summary>
/// One widget to draw: its rectangle this frame and, inside a scroll view, the rectangle its drawing
/// is clipped to (null when nothing clips it).
/// </summary>
public readonly record struct WidgetDraw(Widget Widget, CanvasRect Rect, CanvasRect? Clip);
