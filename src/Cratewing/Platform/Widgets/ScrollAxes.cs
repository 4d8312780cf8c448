namespace Cratewing.Platform.Widgets;

/// <summary>The directions a scroll view's content may be dragged in.</summary>
[Flags]
public enum ScrollAxes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
