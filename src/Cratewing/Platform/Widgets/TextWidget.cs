namespace Cratewing.Platform;

/// <summary>
/// Text on a canvas, one line per line break, placed across the rectangle by <see cref="Alignment"/>
/// and centred up and down. Text lets presses through to what lies behind it.
/// </summary>
public abstract class TextWidget : Widget
{
    public string Text = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize = 32;

    public Rgba Colour = Rgba.White;

    public TextAlignment Alignment = TextAlignment.Centre;

    public bool Bold;

    protected TextWidget() => BlocksPresses = false;
}
