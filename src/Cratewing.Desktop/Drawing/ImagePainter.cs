/*
 * Turns one image widget into textured quads. Draw picks the route: no picture gives a tinted
 * white quad, a sliced picture goes to NineSlicePainter, and the rest goes to DrawPart, which
 * crops picture and rectangle together or passes a partial radial fill on to DrawRadial. Canvas
 * rectangles have y up while picture rows and window pixels have y down, so the helpers flip y.
 * DrawRadial refills one shared list of angles, so an instance handles one call at a time.
 */
using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Raylib_cs;
using Image = Cratewing.Platform.Widgets.Image;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Draws image widgets: the picture stretched over the rectangle (frames and bars keep their borders),
/// tinted, shown as far as the fill amount reaches. An image with no picture is a plain tinted rectangle.
/// A pressed button's image darkens a little, so a click can be seen.
/// </summary>
internal sealed class ImagePainter(TextureBank textures, Scissor scissor, Quads quads)
{
    private const float PressedShade = 0.82f;
    private const int RadialSteps = 48;

    private readonly List<float> _angles = [];

    public void Draw(Image image, CanvasRect rect, CanvasRect? clip, Letterbox box)
    {
        var fill = image.FillAmount;
        // An empty rectangle must stop here, because DrawPart and Vertex divide by its size.
        if (fill <= 0 || rect.Size.X <= 0 || rect.Size.Y <= 0)
            return;
        var tint = Premultiplied.Colour(IsPressed(image.SceneObject) ? Shade(image.Tint) : image.Tint);
        if (image.Picture.Length == 0)
        {
            DrawPart(textures.White, rect, fill, image.FillDirection, tint, box);
            return;
        }
        var texture = textures.Find(image.Picture);
        // Window pixels per picture pixel of the border; the absolute value keeps a mirrored
        // object from giving the border a negative size.
        var scale = box.Scale * MathF.Abs(image.Transform.LossyScale.Y);
        // A sliced picture with a partial radial fill matches neither slice branch, so it is
        // stretched whole, borders included.
        if (texture.Info.Slice is { } slice && fill >= 1)
        {
            NineSlicePainter.Draw(quads, texture, slice, rect, scale, tint, box);
        }
        else if (texture.Info.Slice is { } cut && image.FillDirection != FillDirection.Radial)
        {
            // A stretched frame cut by its fill: draw it whole through a window as wide as the fill.
            scissor.Clip(Intersect(Shown(rect, fill, image.FillDirection), clip));
            NineSlicePainter.Draw(quads, texture, cut, rect, scale, tint, box);
            // Hands the caller's clip back to the scissor, so whatever is drawn next is not cut to
            // this image's fill.
            scissor.Clip(clip);
        }
        else
        {
            DrawPart(texture, rect, fill, image.FillDirection, tint, box);
        }
    }

    private void DrawPart(PictureTexture texture, CanvasRect rect, float fill, FillDirection direction, Color tint, Letterbox box)
    {
        if (direction == FillDirection.Radial && fill < 1)
        {
            DrawRadial(texture, rect, fill, tint, box);
            return;
        }
        var shown = fill >= 1 ? rect : Shown(rect, fill, direction);
        var size = rect.Size;
        // The same share is cut from picture and rectangle, so a partial fill reveals the picture
        // without squeezing it. With y from 0 to 100 and a BottomToTop fill of 0.25, shown ends at
        // y 25, so v0 is 0.75 and v1 is 1: the picture's bottom quarter.
        var u0 = (shown.Min.X - rect.Min.X) / size.X;
        var u1 = (shown.Max.X - rect.Min.X) / size.X;
        var v0 = (rect.Max.Y - shown.Max.Y) / size.Y;
        var v1 = (rect.Max.Y - shown.Min.Y) / size.Y;
        var source = new Rectangle(u0 * texture.Width, v0 * texture.Height, (u1 - u0) * texture.Width, (v1 - v0) * texture.Height);
        var topLeft = box.ToPixels(new Vector2(shown.Min.X, shown.Max.Y));
        var dest = new Rectangle(topLeft.X, topLeft.Y, shown.Size.X * box.Scale, shown.Size.Y * box.Scale);
        quads.Draw(texture.Texture, source, dest, Vector2.Zero, 0, tint);
    }

    /// <summary>A sweep clockwise from twelve o'clock, drawn as a fan whose edges run along the rectangle.</summary>
    private void DrawRadial(PictureTexture texture, CanvasRect rect, float fill, Color tint, Letterbox box)
    {
        var sweep = fill * MathF.Tau;
        var half = rect.Size * 0.5f;
        _angles.Clear();
        for (var i = 0; i <= RadialSteps; i++)
            _angles.Add(sweep * i / RadialSteps);
        // Corner angles become fan points too, else a wedge spanning a corner would slice it off
        // with a straight edge. A 200 by 100 rectangle has corners at about 63, 117, 243 and 297
        // degrees; a fill of 0.25 sweeps 90, so just the first is added.
        var corner = MathF.Atan2(half.X, half.Y);
        foreach (var c in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner])
        {
            if (c < sweep)
                _angles.Add(c);
        }
        // The corners were appended after the even steps, and the fan joins neighbouring angles,
        // so they must be in order.
        _angles.Sort();
        var centre = rect.Centre;
        var topLeft = box.ToPixels(new Vector2(rect.Min.X, rect.Max.Y));
        // The fan goes straight to Rlgl instead of through quads.Draw, so its area is entered in
        // the meter here.
        quads.Meter.Add(new Rectangle(topLeft.X, topLeft.Y, rect.Size.X * box.Scale, rect.Size.Y * box.Scale), Vector2.Zero, 0, fill);
        Rlgl.SetTexture(texture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < _angles.Count; i++)
        {
            var a = OnEdge(centre, half, _angles[i]);
            var b = OnEdge(centre, half, _angles[i + 1]);
            // Counter-clockwise on screen, as the device's face culling expects.
            Vertex(centre, rect, box);
            Vertex(b, rect, box);
            Vertex(a, rect, box);
            // Quads mode takes vertices in fours, so the last one is repeated to leave a triangle.
            Vertex(a, rect, box);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Follows a ray from the centre, clockwise from straight up, to the nearer of the side it
    /// would cross across and the one it would cross up or down. The 1e-6 guard avoids dividing by
    /// almost zero: at 90 degrees with half (100, 50), reach is 100.
    /// </summary>
    private static Vector2 OnEdge(Vector2 centre, Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        return centre + direction * reach;
    }

    private static void Vertex(Vector2 canvas, CanvasRect rect, Letterbox box)
    {
        // The texture coordinate goes first, because Rlgl attaches the current one to the next
        // vertex.
        Rlgl.TexCoord2f((canvas.X - rect.Min.X) / rect.Size.X, (rect.Max.Y - canvas.Y) / rect.Size.Y);
        var pixel = box.ToPixels(canvas);
        Rlgl.Vertex2f(pixel.X, pixel.Y);
    }

    /// <summary>
    /// Callers pass a fill below 1 and never Radial; the default arm keeps the left edge fixed.
    /// </summary>
    private static CanvasRect Shown(CanvasRect rect, float fill, FillDirection direction)
    {
        var (min, max, size) = (rect.Min, rect.Max, rect.Size);
        return direction switch
        {
            FillDirection.RightToLeft => new CanvasRect(min with { X = max.X - size.X * fill }, max),
            FillDirection.BottomToTop => new CanvasRect(min, max with { Y = min.Y + size.Y * fill }),
            FillDirection.TopToBottom => new CanvasRect(min with { Y = max.Y - size.Y * fill }, max),
            _ => new CanvasRect(min, max with { X = min.X + size.X * fill }),
        };
    }

    private static CanvasRect Intersect(CanvasRect rect, CanvasRect? clip) => clip is { } c ? rect.Intersect(c) : rect;

    /// <summary>
    /// Looks at the image's own object alone, so images on child objects are not shaded.
    /// </summary>
    private static bool IsPressed(SceneObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Clickable { IsPressed: true })
                return true;
        }
        return false;
    }

    /// <summary>
    /// Fractions are dropped, so 255 becomes 209; alpha stays, so a press does not change opacity.
    /// </summary>
    private static Rgba Shade(Rgba c) =>
        new((byte)(c.R * PressedShade), (byte)(c.G * PressedShade), (byte)(c.B * PressedShade), c.A);
}
