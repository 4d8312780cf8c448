using Cratewing.Platform.Visuals;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Everything is drawn with premultiplied alpha, so filtered and mipmapped edges never pick up the
/// black of transparent pixels. Colours handed to the device go through here.
/// </summary>
public static class Premultiplied
{
    public static Color Colour(Rgba c, float alpha = 1) => Colour(c.R, c.G, c.B, c.A * Math.Clamp(alpha, 0, 1));

    /// <summary>
    /// A tint that adds light instead of covering: with premultiplied blending a colour whose alpha is 0
    /// adds its red, green and blue to what lies beneath, so glows need no blend-mode switch.
    /// </summary>
    public static Color Glow(Rgba c, float alpha = 1)
    {
        var a = c.A * Math.Clamp(alpha, 0, 1) / 255f;
        return new Color(Scale(c.R, a), Scale(c.G, a), Scale(c.B, a), (byte)0);
    }

    /// <summary>Premultiplies straight-alpha RGBA bytes in place.</summary>
    public static void Apply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
                continue;
            rgba[i] = Multiply(rgba[i], a);
            rgba[i + 1] = Multiply(rgba[i + 1], a);
            rgba[i + 2] = Multiply(rgba[i + 2], a);
        }
    }

    private static Color Colour(byte r, byte g, byte b, float alpha)
    {
        var a = alpha / 255f;
        return new Color(Scale(r, a), Scale(g, a), Scale(b, a), (byte)MathF.Round(alpha));
    }

    private static byte Scale(byte value, float by) => (byte)MathF.Round(value * by);

    private static byte Multiply(byte value, byte alpha) => (byte)((value * alpha + 127) / 255);
}
