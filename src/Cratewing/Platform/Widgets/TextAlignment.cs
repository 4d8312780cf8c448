namespace Cratewing.Platform.Widgets;

/// <summary>Where a line of text sits across its widget's rectangle.</summary>
public enum TextAlignment
{
    Left,
    Centre,
    Right,
}
