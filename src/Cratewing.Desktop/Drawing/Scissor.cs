using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform.Widgets;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// The area drawing is limited to: always the letterbox, so nothing spills onto the bars, and inside a
/// scroll view also the view's rectangle; while something is drawn in pieces around a cover, also the
/// piece (<see cref="Piece"/>). Only changes reach the device, since each change ends a batch.
/// </summary>
internal sealed class Scissor(FillMeter meter)
{
    private Letterbox _box;
    private PixelRect _wanted;
    private PixelRect _current;
    private PixelRect? _piece;

    public void Begin(Letterbox box)
    {
        _box = box;
        _wanted = _current = new PixelRect(box.Left, box.Top, box.Width, box.Height);
        _piece = null;
        meter.Clip(box.Left, box.Top, box.Width, box.Height);
        Raylib.BeginScissorMode(box.Left, box.Top, box.Width, box.Height);
    }

    /// <summary>The letterbox in pixels.</summary>
    public PixelRect Whole => new(_box.Left, _box.Top, _box.Width, _box.Height);

    /// <summary>Limits drawing to a canvas rectangle inside the letterbox, or to the letterbox alone when null.</summary>
    public void Clip(CanvasRect? rect) => Set(rect is { } r ? Pixels(r) : Whole);

    /// <summary>Limits drawing to whole pixel rows of the letterbox, from <paramref name="top"/> down to <paramref name="bottom"/>.</summary>
    public void ClipRows(int top, int bottom) => Set(Whole.Intersect(new PixelRect(_box.Left, top, _box.Width, Math.Max(0, bottom - top))));

    /// <summary>A further limit on whatever is asked for next, until set back to null.</summary>
    public PixelRect? Piece
    {
        get => _piece;
        set
        {
            _piece = value;
            Set(_wanted);
        }
    }

    public void End() => Raylib.EndScissorMode();

    private void Set(PixelRect wanted)
    {
        _wanted = wanted;
        var applied = _piece is { } piece ? wanted.Intersect(piece) : wanted;
        if (applied == _current)
            return;
        _current = applied;
        meter.Clip(applied.X, applied.Y, applied.Width, applied.Height);
        Raylib.BeginScissorMode(applied.X, applied.Y, applied.Width, applied.Height);
    }

    private PixelRect Pixels(CanvasRect rect)
    {
        var topLeft = _box.ToPixels(new Vector2(rect.Min.X, rect.Max.Y));
        var bottomRight = _box.ToPixels(new Vector2(rect.Max.X, rect.Min.Y));
        var left = Math.Max(_box.Left, (int)MathF.Round(topLeft.X));
        var top = Math.Max(_box.Top, (int)MathF.Round(topLeft.Y));
        var right = Math.Min(_box.Left + _box.Width, (int)MathF.Round(bottomRight.X));
        var bottom = Math.Min(_box.Top + _box.Height, (int)MathF.Round(bottomRight.Y));
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
