using System.Numerics;
using Cratewing.Platform.Widgets;

namespace Cratewing.Desktop.Display;

/// <summary>
/// The largest 16:9 area of whole pixels centred in a window, with bars on the other sides, and the
/// mapping between window pixels (y down) and canvas units (origin at the centre, y up).
/// </summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => Width / Canvas.Width;

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var w = Math.Max(windowWidth, 1);
        var h = Math.Max(windowHeight, 1);
        // Compare in whole numbers so an exact 16:9 window gets no bars at all.
        if ((long)w * 9 >= (long)h * 16)
        {
            var width = Math.Max((int)Math.Round(h * 16.0 / 9), 1);
            return new Letterbox((w - width) / 2, 0, width, h);
        }
        var height = Math.Max((int)Math.Round(w * 9.0 / 16), 1);
        return new Letterbox(0, (h - height) / 2, w, height);
    }

    public Vector2 ToCanvas(Vector2 pixel) => new(
        (pixel.X - Left) / Scale - Canvas.Width / 2,
        Canvas.Height / 2 - (pixel.Y - Top) / Scale);

    public Vector2 ToPixels(Vector2 canvas) => new(
        Left + (canvas.X + Canvas.Width / 2) * Scale,
        Top + (Canvas.Height / 2 - canvas.Y) * Scale);

    /// <summary>Whether a window pixel lies on the picture rather than on a bar.</summary>
    public bool Contains(Vector2 pixel) =>
        pixel.X >= Left && pixel.X < Left + Width && pixel.Y >= Top && pixel.Y < Top + Height;
}
