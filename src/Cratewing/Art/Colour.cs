namespace Cratewing.Art;

/// <summary>A straight-alpha colour with components from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour Transparent = new(0f, 0f, 0f, 0f);
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Colour FromBytes(byte r, byte g, byte b, byte a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mixes towards another colour; t = 0 keeps this colour, t = 1 gives the other.</summary>
    public Colour Mix(Colour other, float t) =>
        new(R + ((other.R - R) * t), G + ((other.G - G) * t), B + ((other.B - B) * t), A + ((other.A - A) * t));

    public Colour Lighter(float t) => Mix(White with { A = A }, t);

    public Colour Darker(float t) => Mix(Black with { A = A }, t);
}
