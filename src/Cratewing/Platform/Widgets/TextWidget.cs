using System.Globalization;
using Cratewing.Platform.Visuals;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// Text on a canvas, one line per line break, placed across the rectangle by <see cref="Alignment"/>
/// and centred up and down. Text lets presses through to what lies behind it.
/// </summary>
/// <remarks>
/// <see cref="Text"/> holds the English text (or a template with <see cref="SetFormat"/>); <see cref="Shown"/> is
/// it in the engine's language, looked up again only when the language changes, so every label follows a switch at once.
/// </remarks>
public abstract class TextWidget : Widget
{
    private string _text = "";
    private object[]? _args;
    private TextTable? _shownIn;
    private string _shown = "";

    /// <summary>The English text; setting it drops any format arguments.</summary>
    public string Text
    {
        get => _text;
        set
        {
            if (_args == null && _text == value)
                return;
            _text = value;
            _args = null;
            _shownIn = null;
        }
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize = 32;

    public Rgba Colour = Rgba.White;

    public TextAlignment Alignment = TextAlignment.Centre;

    public bool Bold;

    /// <summary>Shows <see cref="Text"/> as it stands in every language: key names, picture names, paths.</summary>
    public bool Verbatim;

    protected TextWidget() => BlocksPresses = false;

    /// <summary>
    /// Shows <paramref name="template"/> (an English text with {0}-style holes) filled with <paramref name="args"/>;
    /// string arguments are texts too and follow the language, numbers are written the invariant way.
    /// </summary>
    public void SetFormat(string template, params object[] args)
    {
        if (_args != null && _text == template && _args.AsSpan().SequenceEqual(args))
            return;
        _text = template;
        _args = args;
        _shownIn = null;
    }

    /// <summary>The text as drawn, in the language of the engine the label's scene runs in (English outside one).</summary>
    public string Shown
    {
        get
        {
            var table = Verbatim ? TextTable.English : Scene?.Engine.Texts ?? TextTable.English;
            if (!ReferenceEquals(table, _shownIn))
            {
                _shown = _args == null ? table.Of(_text) : Fill(table);
                _shownIn = table;
            }
            return _shown;
        }
    }

    private string Fill(TextTable table)
    {
        var filled = new object[_args!.Length];
        for (var i = 0; i < filled.Length; i++)
            filled[i] = _args[i] is string text ? table.Of(text) : _args[i];
        return string.Format(CultureInfo.InvariantCulture, table.Of(_text), filled);
    }
}
