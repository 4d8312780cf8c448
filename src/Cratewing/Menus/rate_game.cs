using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// Asks the player to rate the game once the counter under "rate_us" has reached 3. Each opening of
/// the main menu (start-up and every return from a level) counts one up, so the prompt comes after a
/// few plays; "later" starts the count again and "ok" (-1) ends it for good.
/// </summary>
public sealed class rate_game : Behaviour
{
    /// <summary>The counter value at which the prompt shows.</summary>
    public const int PromptAt = 3;

    public SceneObject please_rate_us = null!;

    public override void OnFirstFrame()
    {
        var settings = Engine.Settings;
        if (!settings.HasKey(SettingsKeys.RateUs))
            return;
        var count = settings.GetInt(SettingsKeys.RateUs);
        if (count == PromptAt)
            please_rate_us.SetActive(true);
        else if (count is >= 0 and < PromptAt)
            settings.SetInt(SettingsKeys.RateUs, count + 1);
    }

    public void ok()
    {
        Engine.Settings.SetInt(SettingsKeys.RateUs, -1);
        Engine.System.OpenAddress(MenuSettings.Load(Engine.Services.DataFolder, Engine.Log).StoreAddress);
    }

    public void later()
    {
        Engine.Settings.SetInt(SettingsKeys.RateUs, 0);
        please_rate_us.SetActive(false);
    }
}
