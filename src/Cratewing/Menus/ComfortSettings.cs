using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Texts;

namespace Cratewing.Menus;

/// <summary>
/// The accessibility window's switches, each a setting in the settings store: screen shake (on unless the
/// player turns it off), larger text (off unless turned on) and the language (the system's until the player picks one). The switches show the stored values each time the window opens.
/// </summary>
public sealed class ComfortSettings : Behaviour
{
    public Toggle ScreenShake = null!;

    public Toggle LargerText = null!;

    public Button Language = null!;

    public override void OnEnable()
    {
        ScreenShake.SetIsOnWithoutNotify(Engine.Settings.GetInt(SettingsKeys.ScreenShake, 1) != 0);
        LargerText.SetIsOnWithoutNotify(Engine.Settings.GetInt(SettingsKeys.LargerText) != 0);
    }

    public void ScreenShakeToggle(bool on) => Engine.Settings.SetInt(SettingsKeys.ScreenShake, on ? 1 : 0);

    /// <summary>Every label grows or shrinks at once; the setting holds for every scene after.</summary>
    public void LargerTextToggle(bool on)
    {
        Engine.Settings.SetInt(SettingsKeys.LargerText, on ? 1 : 0);
        Engine.TextScale = on ? Engine.LargerTextScale : 1;
    }

    /// <summary>Steps to the next language; every label shows it at once and the choice holds for every scene after.</summary>
    public void NextLanguage()
    {
        var next = (Languages.NumberOf(Engine.Texts) + 1) % Languages.All.Count;
        Engine.Settings.SetInt(SettingsKeys.Language, next);
        Engine.Texts = Languages.All[next];
    }
}
