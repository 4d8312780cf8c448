using Cratewing.Desktop.Display;
using Cratewing.Platform;

namespace Cratewing.Desktop.Drawing;

/// <summary>Draws every canvas of a scene over the world in the virtual screen, in the canvases' draw order.</summary>
internal sealed class WidgetPainter(ImagePainter images, TextPainter text, Scissor scissor)
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<WidgetDraw> _widgets = [];

    public void Draw(Scene scene, Letterbox box)
    {
        _canvases.Clear();
        Canvas.ListCanvases(scene, _canvases);
        foreach (var canvas in _canvases)
        {
            _widgets.Clear();
            canvas.ListDrawables(_widgets);
            foreach (var (widget, rect, clip) in _widgets)
            {
                scissor.Clip(clip);
                switch (widget)
                {
                    case Image image:
                        images.Draw(image, rect, clip, box);
                        break;
                    case TextWidget label:
                        text.Draw(label, rect, box);
                        break;
                }
            }
        }
        scissor.Clip(null);
    }
}
