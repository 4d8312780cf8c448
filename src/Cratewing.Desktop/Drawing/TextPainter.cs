using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform.Widgets;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Lays out and draws labels and rich labels: one line per line break, each line placed across the
/// rectangle by the alignment, the block centred up and down, runs of different sizes on one baseline.
/// </summary>
internal sealed class TextPainter(FontCache fonts, Quads quads)
{
    // Where the baseline sits in a line box, as a share of the font size.
    private const float Baseline = 0.8f;

    private readonly List<TextRun> _single = [default];
    private readonly DrawList<Piece> _pieces = new();
    private readonly DrawList<Line> _lines = new();

    public void Draw(TextWidget widget, CanvasRect rect, Letterbox box)
    {
        var runs = Runs(widget);
        // The larger-text setting draws every label a quarter larger; the boxes are laid out to hold it.
        var pixelsPerUnit = box.Scale * MathF.Abs(widget.Transform.LossyScale.Y) * (widget.Scene?.Engine.TextScale ?? 1);
        if (pixelsPerUnit <= 0 || runs.Count == 0)
            return;
        Layout(runs, pixelsPerUnit);

        var totalHeight = 0f;
        for (var l = 0; l < _lines.Count; l++)
            totalHeight += _lines[l].Height;
        var topLeft = box.ToPixels(new Vector2(rect.Min.X, rect.Centre.Y + totalHeight / pixelsPerUnit * 0.5f));
        var left = topLeft.X;
        var right = box.ToPixels(rect.Max).X;
        var y = MathF.Round(topLeft.Y);
        var piece = 0;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var x = MathF.Round(widget.Alignment switch
            {
                TextAlignment.Left => left,
                TextAlignment.Right => right - line.Width,
                _ => (left + right - line.Width) * 0.5f,
            });
            for (; piece < _pieces.Count && _pieces[piece].Line == l; piece++)
            {
                var p = _pieces[piece];
                var run = runs[p.Run];
                var size = run.Size * pixelsPerUnit;
                var face = fonts.Face(run.Bold, size);
                var top = MathF.Round(y + (line.Height - size) * Baseline);
                x += face.Draw(quads, run.Text.AsSpan(p.Start, p.Length), new Vector2(x, top), size, Premultiplied.Colour(run.Colour));
            }
            y += line.Height;
        }
    }

    private IReadOnlyList<TextRun> Runs(TextWidget widget)
    {
        if (widget is RichLabel rich)
            return rich.Runs;
        _single[0] = new TextRun(widget.Shown, widget.Colour, widget.Bold, widget.FontSize);
        return _single;
    }

    private void Layout(IReadOnlyList<TextRun> runs, float pixelsPerUnit)
    {
        _pieces.Clear();
        _lines.Clear();
        var line = new Line(0, 0);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = run.Size * pixelsPerUnit;
            var text = run.Text;
            var start = 0;
            while (true)
            {
                var end = text.IndexOf('\n', start);
                var length = (end < 0 ? text.Length : end) - start;
                var width = length > 0 ? fonts.Face(run.Bold, size).Measure(text.AsSpan(start, length), size) : 0;
                if (length > 0)
                    _pieces.Add(new Piece(r, start, length, _lines.Count));
                line = new Line(line.Width + width, MathF.Max(line.Height, size));
                if (end < 0)
                    break;
                _lines.Add(line);
                line = new Line(0, 0);
                start = end + 1;
            }
        }
        _lines.Add(line);
    }

    private readonly record struct Piece(int Run, int Start, int Length, int Line);

    /// <summary>A line's width and height in pixels.</summary>
    private readonly record struct Line(float Width, float Height);
}
