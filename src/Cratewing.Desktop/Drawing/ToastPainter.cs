using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>Draws the desktop's toast near the bottom of the picture: light text on a dark rounded band, sized with the letterbox.</summary>
internal sealed class ToastPainter(FontCache fonts)
{
    private const float TextSize = 22;
    private const float Padding = 12;
    // Above the line of hints most screens keep along the bottom.
    private const float FromBottom = 110;

    private static readonly Rgba Band = new(16, 24, 40, 200);
    private static readonly Rgba Ink = new(250, 250, 250);

    // Drawn after a screenshot is taken, outside any frame's fill count.
    private readonly Quads _quads = new(new FillMeter());

    public void Draw(Toast toast, Letterbox box)
    {
        if (toast.Text is not { } text || toast.Opacity <= 0)
            return;
        var size = TextSize * box.Scale;
        var padding = Padding * box.Scale;
        var face = fonts.Face(bold: false, size);
        var width = face.Measure(text, size);
        var centre = box.ToPixels(new Vector2(0, -Canvas.Height / 2 + FromBottom));
        var band = new Rectangle(centre.X - width / 2 - padding, centre.Y - size / 2 - padding, width + 2 * padding, size + 2 * padding);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawRectangleRounded(band, 0.5f, 8, Premultiplied.Colour(Band, toast.Opacity));
        face.Draw(_quads, text, new Vector2(MathF.Round(band.X + padding), MathF.Round(band.Y + padding)), size, Premultiplied.Colour(Ink, toast.Opacity));
        Raylib.EndBlendMode();
    }
}
