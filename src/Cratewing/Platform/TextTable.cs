namespace Cratewing.Platform;

/// <summary>
/// One language's texts, keyed by the English text they translate. A text the table lacks shows in English,
/// so a missing translation never shows a key; the English table is empty and shows every text as it stands.
/// </summary>
public sealed class TextTable(string code, string name, IReadOnlyDictionary<string, string> texts)
{
    public static readonly TextTable English = new("en", "English", new Dictionary<string, string>());

    /// <summary>The language's tag ("de", "pt-BR"), matched against the system's language.</summary>
    public string Code { get; } = code;

    /// <summary>The language's own name, as the language row shows it.</summary>
    public string Name { get; } = name;

    public IReadOnlyDictionary<string, string> Texts { get; } = texts;

    public string Of(string english) => Texts.TryGetValue(english, out var text) ? text : english;
}
