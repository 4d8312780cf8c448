using System.Reflection;
using System.Text;

namespace Cratewing.Art;

/// <summary>One colour of the game's palette with its name as a player reads it ("Gold deep").</summary>
public readonly record struct RampColour(string Name, Colour Colour)
{
    public byte R => ToByte(Colour.R);

    public byte G => ToByte(Colour.G);

    public byte B => ToByte(Colour.B);

    /// <summary>The value as the art's code writes it, "#RRGGBB".</summary>
    public string Hex => $"#{R:X2}{G:X2}{B:X2}";

    private static byte ToByte(float c) => (byte)Math.Clamp(MathF.Round(c * 255), 0, 255);
}

/// <summary>The colour-ramp record: every colour of the palette, in the order the palette lists them.</summary>
public static class PaletteRamp
{
    public static IReadOnlyList<RampColour> Colours { get; } = Read();

    private static RampColour[] Read() =>
        typeof(Palette).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Colour))
            // Declaration order: the palette groups each hue from light to deep.
            .OrderBy(f => f.MetadataToken)
            .Select(f => new RampColour(Words(f.Name), (Colour)f.GetValue(null)!))
            .ToArray();

    /// <summary>"GoldDeep" as "Gold deep".</summary>
    private static string Words(string name)
    {
        var text = new StringBuilder();
        foreach (var c in name)
        {
            if (char.IsUpper(c) && text.Length > 0)
                text.Append(' ').Append(char.ToLowerInvariant(c));
            else
                text.Append(c);
        }
        return text.ToString();
    }
}
