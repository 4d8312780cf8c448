using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Desktop.Drawing;

/// <summary>Draws every canvas of a scene over the world in the virtual screen, in the canvases' draw order.</summary>
internal sealed class WidgetPainter(ImagePainter images, TextPainter text, Scissor scissor)
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<WidgetDraw> _widgets = [];

    /// <summary>The widgets <see cref="List"/> found, every canvas's in draw order.</summary>
    public List<WidgetDraw> Widgets => _widgets;

    /// <summary>Lists the frame's widgets, before anything is drawn, so the world can be drawn around what covers it.</summary>
    public void List(Scene scene)
    {
        _canvases.Clear();
        _widgets.Clear();
        Canvas.ListCanvases(scene, _canvases);
        foreach (var canvas in _canvases)
            canvas.ListDrawables(_widgets);
    }

    /// <summary>Draws the listed widgets; those under the cover in pieces around it.</summary>
    public void Draw(Letterbox box, ScreenCover cover)
    {
        for (var i = 0; i < _widgets.Count; i++)
        {
            var (widget, rect, clip) = _widgets[i];
            switch (widget)
            {
                case Image image:
                    var pieces = cover.PiecesOf(Bounds(rect, box), i);
                    for (var k = 0; k < Math.Max(pieces, 1) && pieces != 0; k++)
                    {
                        scissor.Piece = pieces > 0 ? cover.Piece(k) : null;
                        scissor.Clip(clip);
                        images.Draw(image, rect, clip, box);
                    }
                    scissor.Piece = null;
                    break;
                case TextWidget label:
                    scissor.Clip(clip);
                    text.Draw(label, rect, box);
                    break;
            }
        }
        scissor.Clip(null);
    }

    private static PixelRect Bounds(CanvasRect rect, Letterbox box)
    {
        var topLeft = box.ToPixels(new Vector2(rect.Min.X, rect.Max.Y));
        var bottomRight = box.ToPixels(new Vector2(rect.Max.X, rect.Min.Y));
        var left = (int)MathF.Floor(topLeft.X) - 1;
        var top = (int)MathF.Floor(topLeft.Y) - 1;
        return new PixelRect(left, top, (int)MathF.Ceiling(bottomRight.X) + 1 - left, (int)MathF.Ceiling(bottomRight.Y) + 1 - top);
    }
}
