namespace Cratewing.Platform.Widgets;

/// <summary>Which part of an image shows first as its fill amount grows.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>A sweep clockwise from the top, like a clock hand.</summary>
    Radial,
}
