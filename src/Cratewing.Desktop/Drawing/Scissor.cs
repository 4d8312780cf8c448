using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// The area drawing is limited to: always the letterbox, so nothing spills onto the bars, and inside a
/// scroll view also the view's rectangle. Only changes reach the device, since each change ends a batch.
/// </summary>
internal sealed class Scissor(FillMeter meter)
{
    private Letterbox _box;
    private (int X, int Y, int W, int H) _current;

    public void Begin(Letterbox box)
    {
        _box = box;
        _current = (box.Left, box.Top, box.Width, box.Height);
        meter.Clip(box.Left, box.Top, box.Width, box.Height);
        Raylib.BeginScissorMode(box.Left, box.Top, box.Width, box.Height);
    }

    /// <summary>Limits drawing to a canvas rectangle inside the letterbox, or to the letterbox alone when null.</summary>
    public void Clip(CanvasRect? rect)
    {
        Set(rect is { } r ? Pixels(r) : (_box.Left, _box.Top, _box.Width, _box.Height));
    }

    private void Set((int X, int Y, int W, int H) wanted)
    {
        if (wanted == _current)
            return;
        _current = wanted;
        meter.Clip(wanted.X, wanted.Y, wanted.W, wanted.H);
        Raylib.BeginScissorMode(wanted.X, wanted.Y, wanted.W, wanted.H);
    }

    /// <summary>Limits drawing to whole pixel rows of the letterbox, from <paramref name="top"/> down to <paramref name="bottom"/>.</summary>
    public void ClipRows(int top, int bottom)
    {
        top = Math.Max(top, _box.Top);
        bottom = Math.Min(bottom, _box.Top + _box.Height);
        Set((_box.Left, top, _box.Width, Math.Max(0, bottom - top)));
    }

    public void End() => Raylib.EndScissorMode();

    private (int X, int Y, int W, int H) Pixels(CanvasRect rect)
    {
        var topLeft = _box.ToPixels(new Vector2(rect.Min.X, rect.Max.Y));
        var bottomRight = _box.ToPixels(new Vector2(rect.Max.X, rect.Min.Y));
        var left = Math.Max(_box.Left, (int)MathF.Round(topLeft.X));
        var top = Math.Max(_box.Top, (int)MathF.Round(topLeft.Y));
        var right = Math.Min(_box.Left + _box.Width, (int)MathF.Round(bottomRight.X));
        var bottom = Math.Min(_box.Top + _box.Height, (int)MathF.Round(bottomRight.Y));
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
