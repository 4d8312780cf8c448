using Cratewing.Menus;
using Cratewing.Platform;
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
        if (stored is { } value)
            _run.Settings.SetInt(SettingsKeys.ScreenShake, value);

        _run.Tap("Accessibility");
        var comfort = _run.Find<ComfortSettings>();
        Assert.True(comfort.SceneObject.ActiveInHierarchy);
        Assert.Equal(shown, comfort.ScreenShake.IsOn);

        _run.TapAt(comfort.ScreenShake.SceneObject);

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
}
