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

    private static bool _allMade;

    /// <summary>
    /// Makes every kept text at once, as a level opens, so the first time a counter reaches a value in a
    /// level makes nothing while it runs.
    /// </summary>
    public static void MakeAll()
    {
        if (_allMade)
            return;
        for (var value = 0; value < Kept; value++)
            _ = Of(value);
        _allMade = true;
    }

    public static string Of(int value) =>
        (uint)value < Kept
            ? Texts[value] ??= value.ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
}
