using Cratewing.Art;

namespace Cratewing.Tests.Scenes.Worlds;

/// <summary>The WCAG contrast ratio of two colours, from their relative luminance in sRGB.</summary>
internal static class Contrast
{
    public static double Ratio(Colour a, Colour b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(Colour c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
