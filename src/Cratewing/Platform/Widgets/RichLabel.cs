namespace Cratewing.Platform.Widgets;

/// <summary>
/// Text with colour, bold and size tags (see <see cref="RichText"/>); the label's own colour, bold and
/// font size are the style outside every tag.
/// </summary>
public sealed class RichLabel : TextWidget
{
    private readonly List<TextRun> _runs = [];
    private string? _parsedText;
    private TextRun _parsedStyle;

    /// <summary>The text cut into styled runs; parsed again only when the text or style changes.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            var style = new TextRun("", Colour, Bold, FontSize);
            var shown = Shown;
            if (_parsedText != shown || _parsedStyle != style)
            {
                _runs.Clear();
                RichText.Parse(shown, style, _runs);
                _parsedText = shown;
                _parsedStyle = style;
            }
            return _runs;
        }
    }
}
