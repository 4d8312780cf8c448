namespace Cratewing.Art;

/// <summary>Chunky buttons: a glossy face on a darker lip, ringed in ink, with a soft shadow below.</summary>
internal static class ButtonArt
{
    /// <summary>A button face filling the shape, its lip showing <paramref name="depth"/> units below it.</summary>
    private static void Face(Painter p, Shape face, ButtonTone tone, float depth, float line)
    {
        var lip = face.Move(0f, depth);
        var b = face.Bounds;
        p.Shadow(face.Or(lip), 0f, depth * 0.8f, depth * 1.6f, Palette.Ink.WithAlpha(0.3f));
        p.Fill(face.Or(lip), tone.Lip, Palette.Ink, line);
        p.Fill(face, Paint.Vertical(b.Top, b.Bottom, new(0f, tone.Light), new(0.55f, tone.Mid), new(1f, tone.Mid.Darker(0.08f))));
        p.Stroke(face.Grow(-line * 0.8f), line * 0.6f, Colour.White.WithAlpha(0.25f));
        var gloss = face.Grow(-line * 1.4f).And(Shape.Rect(b.Left, b.Top, b.Width, b.Height * 0.42f));
        p.Soft(gloss, Colour.White.WithAlpha(0.3f), 6f);
        p.Fill(Shape.Rect(b.Left, b.Bottom - 1f, b.Width, depth + 2f).And(face.Or(lip)).Minus(face), tone.Lip.Darker(0.1f));
        Toon.Outline(p, face.Or(lip), line);
    }

    public static void Round(Painter p, float size, ButtonTone tone)
    {
        var r = (size * 0.5f) - 8f;
        Face(p, Shape.Circle(size * 0.5f, r + 4f, r), tone, size * 0.05f, 3.5f);
    }

    public static void Pill(Painter p, float width, float height, ButtonTone tone)
    {
        var depth = height * 0.07f;
        var h = height - depth - 14f;
        Face(p, Shape.Rect(6f, 4f, width - 12f, h, h * 0.5f), tone, depth, 3.5f);
    }
}
