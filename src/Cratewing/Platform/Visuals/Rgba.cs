/*
 * Holds a colour as four bytes compared by value, and reads hex text by packing it into one
 * number.
 */
namespace Cratewing.Platform.Visuals;

/// <summary>A colour with straight alpha, 0..255 per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba White { get; } = new(255, 255, 255);

    public static Rgba Black { get; } = new(0, 0, 0);

    public static Rgba Clear { get; } = new(0, 0, 0, 0);

    /// <summary>From a 0xRRGGBB or 0xRRGGBBAA number written as a string such as "#ffcc00".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Rgba colour)
    {
        // A failed parse returns false and leaves the colour white.
        colour = White;
        if (text.StartsWith("#"))
            text = text[1..];
        if ((text.Length != 6 && text.Length != 8)
            || !uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, null, out var value))
        {
            return false;
        }

        // Six digits gain an opaque alpha, so ffcc00 becomes 0xffcc00ff and both lengths unpack
        // alike.
        if (text.Length == 6)
            value = (value << 8) | 0xff;
        colour = new Rgba((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>
    /// The cast drops the fraction, so 0.5 gives 127; clamping first stops 1.2 from exceeding a
    /// byte.
    /// </summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(alpha * 255f, 0, 255) };
}
