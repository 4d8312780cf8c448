/*
 * Drives the accessibility window through the running menu and checks each switch in two places,
 * on the screen and in the settings store. The constructor leaves the settings page open, and each
 * test of the window opens it from there, so a stored value has to be set before that tap. New
 * engines built over the same services stand in for the next start of the game, as they read back
 * what the window stored. The last test needs no window and looks only at how an engine picks its
 * language.
 */
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Services;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The accessibility window: its switches show the stored settings and write them back.</summary>
public sealed class AccessibilityPageTests : IDisposable
{
    private readonly MenuRun _run = new MenuRun().StartAccepted();

    public AccessibilityPageTests()
    {
        _run.Tap("Settings");
        _run.Until(() => _run.Named("settings_page").ActiveInHierarchy, "the settings page");
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Screen_shake_shows_the_stored_setting_on_by_default_and_a_click_turns_it_over(int? stored, bool shown)
    {
        // The null case leaves the key out of the store altogether, which is how the default of on
        // is told apart from a stored 1.
        if (stored is { } value)
            _run.Settings.SetInt(SettingsKeys.ScreenShake, value);

        _run.Tap("Accessibility");
        var comfort = _run.Find<ComfortSettings>();
        Assert.True(comfort.SceneObject.ActiveInHierarchy);
        Assert.Equal(shown, comfort.ScreenShake.IsOn);

        _run.TapAt(comfort.ScreenShake.SceneObject);

        // The fallback of -1 keeps a missing key from passing as a stored 0, so the click must
        // really have written a value.
        Assert.Equal(shown ? 0 : 1, _run.Settings.GetInt(SettingsKeys.ScreenShake, -1));
        Assert.Equal(!shown, comfort.ScreenShake.IsOn);
    }

    [Fact]
    public void Larger_text_draws_every_label_a_quarter_larger_at_once_and_is_kept_for_the_next_start()
    {
        _run.Tap("Accessibility");
        var comfort = _run.Find<ComfortSettings>();
        Assert.False(comfort.LargerText.IsOn);
        Assert.Equal(1, _run.Scene.Engine.TextScale);

        _run.TapAt(comfort.LargerText.SceneObject);

        Assert.Equal(Engine.LargerTextScale, _run.Scene.Engine.TextScale);
        Assert.Equal(1, _run.Settings.GetInt(SettingsKeys.LargerText));
        var next = new Engine(_run.Services, new SceneRegistry());
        Assert.Equal(Engine.LargerTextScale, next.TextScale);
    }

    [Fact]
    public void The_language_button_steps_through_the_languages_changes_every_label_at_once_and_is_kept()
    {
        _run.Tap("Accessibility");
        var comfort = _run.Find<ComfortSettings>();
        // The label is found by Text, which keeps its English wording, while Shown carries the
        // translation; that is why the same label can be checked again after each change of
        // language.
        var heading = _run.All().Select(o => o.Get<Label>()).First(l => l is { Text: "Settings" })!;
        Assert.Equal("English", _run.Scene.Engine.Texts.Name);

        _run.TapAt(comfort.Language.SceneObject);
        _run.Frames(1);

        Assert.Equal("Einstellungen", heading.Shown);
        Assert.Equal("Deutsch", comfort.Language.SceneObject.GetInChildren<Label>()!.Shown);
        Assert.Equal(1, _run.Settings.GetInt(SettingsKeys.Language, -1));
        Assert.Equal("de", new Engine(_run.Services, new SceneRegistry()).Texts.Code);

        // Counting starts at 1 because one tap was made above: with five languages, four more taps
        // complete the circle and bring back index 0, English.
        for (var i = 1; i < Cratewing.Texts.Languages.All.Count; i++)
            _run.TapAt(comfort.Language.SceneObject);
        Assert.Equal("Settings", heading.Shown);
        Assert.Equal(0, _run.Settings.GetInt(SettingsKeys.Language, -1));
    }

    /// <summary>
    /// A stored index wins over the system language, as 3 gives Spanish on a French system. An
    /// index outside the list, such as 99 or -5, is passed over and the system language decides; a
    /// system language the game lacks, such as ja_JP, ends in English.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", null, "fr")]
    [InlineData("ja_JP", null, "en")]
    [InlineData("fr_FR", 3, "es")]
    [InlineData("pt_BR", 99, "pt-BR")]
    [InlineData("de_DE", -5, "de")]
    public void An_engine_starts_in_the_stored_language_else_the_system_one_else_English(string system, int? stored, string expected)
    {
        var settings = new InMemorySettingsStore();
        if (stored is { } value)
            settings.SetInt(SettingsKeys.Language, value);
        var services = PlatformServices.Headless(settings: settings) with { System = new HeadlessSystem { Language = system } };
        Assert.Equal(expected, new Engine(services, new SceneRegistry()).Texts.Code);
    }
}
