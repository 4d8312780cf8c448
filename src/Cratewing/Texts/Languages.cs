using Cratewing.Platform;
using Cratewing.Platform.Services;
using Cratewing.Record;

namespace Cratewing.Texts;

/// <summary>The languages the game ships, in the order the language row steps through them; a language's place is its number in the settings.</summary>
public static class Languages
{
    public static readonly IReadOnlyList<TextTable> All =
    [
        TextTable.English,
        GermanTexts.Table,
        FrenchTexts.Table,
        SpanishTexts.Table,
        PortugueseTexts.Table,
    ];

    /// <summary>The stored choice; without one (or with a number no language has) the system's language, else English.</summary>
    public static TextTable Chosen(ISettingsStore settings, ISystemServices system)
    {
        var stored = settings.GetInt(SettingsKeys.Language, -1);
        return stored >= 0 && stored < All.Count ? All[stored] : ForSystem(system.Language);
    }

    /// <summary>
    /// The table for a system language tag ("de-AT", "pt_BR.UTF-8"): the exact region first, then the first table of
    /// the same language, else English.
    /// </summary>
    public static TextTable ForSystem(string tag)
    {
        var cut = tag.IndexOfAny(['.', '@']);
        var name = (cut >= 0 ? tag[..cut] : tag).Replace('_', '-');
        var primary = name.Split('-')[0];
        return All.FirstOrDefault(t => string.Equals(t.Code, name, StringComparison.OrdinalIgnoreCase))
            ?? All.FirstOrDefault(t => string.Equals(t.Code.Split('-')[0], primary, StringComparison.OrdinalIgnoreCase))
            ?? TextTable.English;
    }

    public static int NumberOf(TextTable table)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (ReferenceEquals(All[i], table))
                return i;
        }
        return 0;
    }
}
