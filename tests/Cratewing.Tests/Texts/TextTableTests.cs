/*
 * Checks the translation tables against EnglishTexts, against the bundled font and against labels
 * of running scenes, and checks how a system language tag picks a table. The table checks gather
 * the offending entries before asserting, so one failure lists them together. The label checks run
 * real menu and level scenes, because what a label shows depends on the engine's current table.
 */
using System.Text.RegularExpressions;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Menus;
using Cratewing.Tests.Support;
using Cratewing.Texts;

namespace Cratewing.Tests.Texts;

/// <summary>The language tables: complete, true to their templates, drawable with the bundled font, and chosen as the player expects.</summary>
public sealed partial class TextTableTests
{
    /// <summary>
    /// Leaves out the first entry of Languages.All; each later one becomes a theory case by its
    /// code.
    /// </summary>
    public static TheoryData<string> Translations() => [.. Languages.All.Skip(1).Select(t => t.Code)];

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_table_has_every_text_and_nothing_else(string code)
    {
        var table = Languages.ForSystem(code);
        // Compared in both directions: a text without a translation is missing, a translation
        // without an English text is stale.
        var missing = EnglishTexts.All.Where(text => !table.Texts.ContainsKey(text)).ToList();
        var stale = table.Texts.Keys.Except(EnglishTexts.All).ToList();
        Assert.True(missing.Count == 0, $"{code} lacks {missing.Count} texts:\n" + string.Join("\n", missing));
        Assert.True(stale.Count == 0, $"{code} translates {stale.Count} texts the game no longer shows:\n" + string.Join("\n", stale));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_translation_keeps_the_holes_of_its_template(string code)
    {
        // Holes come back sorted, so a translation may reorder them: "{0} of {1}" matches "{1}:
        // {0}", but dropping or repeating one fails.
        var wrong = Languages.ForSystem(code).Texts
            .Where(pair => !Holes(pair.Key).SequenceEqual(Holes(pair.Value)))
            .Select(pair => $"'{pair.Key}' -> '{pair.Value}'")
            .ToList();
        Assert.True(wrong.Count == 0, $"{code} changes the holes of:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void Every_character_of_every_table_has_a_glyph_in_both_faces()
    {
        // The tables' own names are included, so they need glyphs as well.
        var texts = EnglishTexts.All.Concat(Languages.All.SelectMany(t => t.Texts.Values.Append(t.Name)));
        var missing = texts.SelectMany(text => text.EnumerateRunes())
            .Select(rune => rune.Value)
            .Where(c => c != '\n')
            .Distinct()
            .Where(c => !TrueTypeMetrics.Regular.Covers(c) || !TrueTypeMetrics.Bold.Covers(c))
            .Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'")
            .ToList();
        Assert.True(missing.Count == 0, "The bundled font has no glyph for: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_label_of_the_menu_and_a_level_shows_a_text_of_the_table()
    {
        using var menu = EveryPage.Menu();
        using var first = EveryPage.Level(0);
        using var last = EveryPage.Level(19);
        // Verbatim labels and texts without a letter, such as plain numbers, need no entry. The
        // label's source Text is looked up, not the translated one it shows.
        var unknown = EveryPage.Texts(menu.Scene).Concat(EveryPage.Texts(first.Scene)).Concat(EveryPage.Texts(last.Scene))
            .Where(found => !found.Widget.Verbatim && found.Widget.Text.Any(char.IsLetter) && !EnglishTexts.All.Contains(found.Widget.Text))
            .Select(found => $"'{found.Widget.Text.Replace("\n", "|")}' on {found.Path}")
            .Distinct()
            .ToList();
        Assert.True(unknown.Count == 0, $"{unknown.Count} labels show texts no table has:\n" + string.Join("\n", unknown));
    }

    [Fact]
    public void A_text_a_table_lacks_shows_in_English_and_templates_fill_in_the_language()
    {
        var partial = new TextTable("xx", "Partial", new Dictionary<string, string> { ["Level {0}"] = "Stufe {0}" });
        using var run = new MenuRun().StartAccepted();
        var label = run.Scene.Create("probe").Add(new Label { Text = "Watch" });
        // The table is swapped after the label exists, so Shown has to follow the engine's current
        // table.
        run.Scene.Engine.Texts = partial;
        Assert.Equal("Watch", label.Shown);
        label.SetFormat("Level {0}", 12);
        Assert.Equal("Stufe 12", label.Shown);
        run.Scene.Engine.Texts = TextTable.English;
        // The template and its argument outlive the switch: the same label turns from "Stufe 12"
        // to "Level 12" without another SetFormat.
        Assert.Equal("Level 12", label.Shown);
    }

    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("fr_CA", "fr")]
    [InlineData("es-MX", "es")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("ja-JP", "en")]
    [InlineData("", "en")]
    [InlineData("de@euro", "de")]
    public void The_system_language_picks_its_table_or_English(string tag, string expected) =>
        Assert.Equal(expected, Languages.ForSystem(tag).Code);

    /// <summary>
    /// Duplicates are kept, so using {0} twice differs from using it once.
    /// </summary>
    private static IEnumerable<string> Holes(string text) =>
        Hole().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Matches only bare numbered holes; one with a format, such as {0:N1}, is not seen.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Hole();
}
