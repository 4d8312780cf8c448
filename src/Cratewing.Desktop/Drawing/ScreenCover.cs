using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform.Widgets;
using Image = Cratewing.Platform.Widgets.Image;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// The largest opaque part of the frame's widgets, such as a window's panel: what is drawn before it
/// (the world and the widgets under it) is drawn in pieces around it (<see cref="PixelRect.Around"/>),
/// each cut by the scissor, so the pixels it hides are never filled and the ones around it are drawn as
/// before. Only a cover of at least a sixteenth of the picture counts; a smaller one saves less than its
/// extra pieces cost.
/// </summary>
internal sealed class ScreenCover
{
    private readonly PixelRect[] _pieces = new PixelRect[4];

    /// <summary>The cover's place in the frame's widgets; -1 when there is none.</summary>
    public int Index { get; private set; } = -1;

    public PixelRect Rect { get; private set; }

    public void Find(List<WidgetDraw> widgets, TextureBank textures, Letterbox box)
    {
        Index = -1;
        var best = box.Width * box.Height / 16;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i].Widget is not Image image || OpaqueRect(image, widgets[i], textures, box) is not { } rect)
                continue;
            if ((long)rect.Width * rect.Height > best)
                (Index, Rect, best) = (i, rect, rect.Width * rect.Height);
        }
    }

    /// <summary>
    /// How something with pixel <paramref name="bounds"/>, drawn at <paramref name="order"/> in the frame
    /// (widgets by their place, the world before them all), is to be drawn: -1 whole, since it comes after
    /// the cover or lies clear of it; else in this many pieces (<see cref="Piece"/>), none when it is hidden.
    /// </summary>
    public int PiecesOf(PixelRect bounds, int order)
    {
        if (Index < 0 || order >= Index || bounds.Intersect(Rect).IsEmpty)
            return -1;
        return bounds.Around(Rect, _pieces);
    }

    public PixelRect Piece(int index) => _pieces[index];

    /// <summary>Where an image comes out fully opaque whatever is behind it, in whole pixels; null when nowhere to speak of.</summary>
    private static PixelRect? OpaqueRect(Image image, WidgetDraw draw, TextureBank textures, Letterbox box)
    {
        if (image.FillAmount < 1 || image.Tint.A != 255 || draw.Rect.Size.X <= 0 || draw.Rect.Size.Y <= 0)
            return null;
        var rect = draw.Clip is { } clip ? draw.Rect.Intersect(clip) : draw.Rect;
        var topLeft = box.ToPixels(new Vector2(rect.Min.X, rect.Max.Y));
        var bottomRight = box.ToPixels(new Vector2(rect.Max.X, rect.Min.Y));
        if (image.Picture.Length == 0)
            return Inward(topLeft, bottomRight, 0);
        var texture = textures.Find(image.Picture);
        if (texture.Info.Slice is { } slice)
        {
            if (!texture.CentreOpaque || draw.Clip != null)
                return null;
            var scale = box.Scale * MathF.Abs(image.Transform.LossyScale.Y);
            var (left, right, across) = NineSlicePainter.Middle(slice.Left, slice.Right, topLeft.X, bottomRight.X - topLeft.X, slice.Top == 0 && slice.Bottom == 0 ? (bottomRight.Y - topLeft.Y) / texture.Height : scale);
            var (top, bottom, down) = NineSlicePainter.Middle(slice.Top, slice.Bottom, topLeft.Y, bottomRight.Y - topLeft.Y, slice.Left == 0 && slice.Right == 0 ? (bottomRight.X - topLeft.X) / texture.Width : scale);
            // The middle patch is read with the filter, which reaches one picture pixel into the border.
            return Inward(new Vector2(left, top), new Vector2(right, bottom), MathF.Max(across, down) + 1);
        }
        return texture.Rows is { OpaqueTop: 0 } rows && rows.OpaqueBottom == texture.Height ? Inward(topLeft, bottomRight, 1) : null;
    }

    private static PixelRect? Inward(Vector2 topLeft, Vector2 bottomRight, float inset)
    {
        var left = (int)MathF.Ceiling(topLeft.X + inset);
        var top = (int)MathF.Ceiling(topLeft.Y + inset);
        var right = (int)MathF.Floor(bottomRight.X - inset);
        var bottom = (int)MathF.Floor(bottomRight.Y - inset);
        return right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : null;
    }
}
