using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// The accessibility window's switches, each a setting in the settings store: screen shake (on unless the
/// player turns it off) and larger text (off unless turned on). The switches show the stored values each time the window opens.
/// </summary>
public sealed class ComfortSettings : Behaviour
{
    public Toggle ScreenShake = null!;

    public Toggle LargerText = null!;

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
}
