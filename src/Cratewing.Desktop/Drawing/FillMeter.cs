using System.Numerics;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Counts the pixels a frame's quads cover inside the scissor, the work a software rasterizer does per
/// frame: each quad's area clipped to the area drawing is limited to (a turned quad by its bounding box,
/// scaled back to its own area). Clears are not counted; they cost a fraction of a drawn pixel.
/// </summary>
internal sealed class FillMeter
{
    private Rectangle _clip;

    /// <summary>Pixels covered since the last <see cref="Reset"/>.</summary>
    public double Pixels { get; private set; }

    public void Reset() => Pixels = 0;

    /// <summary>Drawing is limited to this rectangle of pixels from here on.</summary>
    public void Clip(int x, int y, int width, int height) => _clip = new Rectangle(x, y, width, height);

    /// <summary>A quad as the library's textured-quad call places it: <paramref name="dest"/> turned by <paramref name="rotation"/> degrees about its <paramref name="origin"/>.</summary>
    public void Add(Rectangle dest, Vector2 origin, float rotation, float share = 1)
    {
        var area = Math.Abs(dest.Width * dest.Height) * share;
        if (area <= 0)
            return;
        var (left, top, right, bottom) = (dest.X - origin.X, dest.Y - origin.Y, dest.X - origin.X + dest.Width, dest.Y - origin.Y + dest.Height);
        if (rotation != 0)
        {
            var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
            var halfW = (MathF.Abs(dest.Width * cos) + MathF.Abs(dest.Height * sin)) / 2;
            var halfH = (MathF.Abs(dest.Width * sin) + MathF.Abs(dest.Height * cos)) / 2;
            var centre = new Vector2(dest.X, dest.Y) + Turn(new Vector2(dest.Width / 2, dest.Height / 2) - origin, sin, cos);
            (left, top, right, bottom) = (centre.X - halfW, centre.Y - halfH, centre.X + halfW, centre.Y + halfH);
        }
        var box = (right - left) * (bottom - top);
        var shownW = Math.Min(right, _clip.X + _clip.Width) - Math.Max(left, _clip.X);
        var shownH = Math.Min(bottom, _clip.Y + _clip.Height) - Math.Max(top, _clip.Y);
        if (shownW > 0 && shownH > 0 && box > 0)
            Pixels += area * (shownW * shownH / box);
    }

    private static Vector2 Turn(Vector2 v, float sin, float cos) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
}
