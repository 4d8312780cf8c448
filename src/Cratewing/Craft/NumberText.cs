using System.Globalization;

namespace Cratewing.Craft;

/// <summary>
/// The text of small whole numbers, each made once for the whole program, so counters that show the same
/// values level after level make no new strings. Larger and negative values are formatted each time.
/// </summary>
internal static class NumberText
{
    private const int Kept = 4096;

    private static readonly string?[] Texts = new string?[Kept];

    public static string Of(int value) =>
        (uint)value < Kept
            ? Texts[value] ??= value.ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
}
