using Cratewing.Menus;
using Cratewing.Record;
using Cratewing.Tests.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The accessibility window: its switches show the stored settings and write them back.</summary>
[Collection(PlayerDataCollection.Name)]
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
        var comfort = _run.Find<comfort_settings>();
        Assert.True(comfort.SceneObject.ActiveInHierarchy);
        Assert.Equal(shown, comfort.screen_shake.IsOn);

        _run.TapAt(comfort.screen_shake.SceneObject);

        Assert.Equal(shown ? 0 : 1, _run.Settings.GetInt(SettingsKeys.ScreenShake, -1));
        Assert.Equal(!shown, comfort.screen_shake.IsOn);
    }
}
