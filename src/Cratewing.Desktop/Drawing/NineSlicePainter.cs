using System.Numerics;
using Cratewing.Art;
using Cratewing.Desktop.Display;
using Cratewing.Platform.Widgets;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Stretches a framed picture over a rectangle: corners keep their size, edges stretch one way, the
/// middle both. One picture pixel is one canvas unit, so the border scales with the window like
/// everything else. A picture cut only at its ends (a bar, a pill) scales its ends with its height
/// instead, so round caps stay round; a rectangle too small for both borders shrinks them evenly.
/// </summary>
internal static class NineSlicePainter
{
    public static void Draw(Quads quads, PictureTexture texture, NineSlice slice, CanvasRect rect, float pixelsPerTexel, Color tint, Letterbox box)
    {
        var topLeft = box.ToPixels(new Vector2(rect.Min.X, rect.Max.Y));
        var width = rect.Size.X * box.Scale;
        var height = rect.Size.Y * box.Scale;
        var across = Fit(slice.Left, slice.Right, width, slice.Top == 0 && slice.Bottom == 0 ? height / texture.Height : pixelsPerTexel);
        var down = Fit(slice.Top, slice.Bottom, height, slice.Left == 0 && slice.Right == 0 ? width / texture.Width : pixelsPerTexel);
        ReadOnlySpan<float> sourceX = [0, slice.Left, texture.Width - slice.Right, texture.Width];
        ReadOnlySpan<float> sourceY = [0, slice.Top, texture.Height - slice.Bottom, texture.Height];
        ReadOnlySpan<float> destX = [topLeft.X, topLeft.X + slice.Left * across, topLeft.X + width - slice.Right * across, topLeft.X + width];
        ReadOnlySpan<float> destY = [topLeft.Y, topLeft.Y + slice.Top * down, topLeft.Y + height - slice.Bottom * down, topLeft.Y + height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var dest = new Rectangle(destX[column], destY[row], destX[column + 1] - destX[column], destY[row + 1] - destY[row]);
                if (source.Width > 0 && source.Height > 0 && dest.Width > 0 && dest.Height > 0)
                    quads.Draw(texture.Texture, source, dest, Vector2.Zero, 0, tint);
            }
        }
    }

    /// <summary>
    /// Where the middle of a framed picture lands along one axis: from <paramref name="at"/> over
    /// <paramref name="length"/> pixels, with borders of <paramref name="start"/> and <paramref name="end"/>
    /// picture pixels; and how many screen pixels one picture pixel of the border takes.
    /// </summary>
    public static (float From, float To, float PixelsPerTexel) Middle(int start, int end, float at, float length, float pixelsPerTexel)
    {
        var fit = Fit(start, end, length, pixelsPerTexel);
        return (at + start * fit, at + length - end * fit, fit);
    }

    private static float Fit(int start, int end, float length, float pixelsPerTexel)
    {
        var borders = (start + end) * pixelsPerTexel;
        return borders > length && borders > 0 ? length / (start + end) : pixelsPerTexel;
    }
}
