using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// Asks the player to rate the game. The counter under "rate_us" counts the openings of the main menu
/// (start-up and every return from a level or a demo). The prompt shows when the count reaches 3, and
/// again every ten openings after that (13, 23, …) for as long as the player closes it with "later", its
/// close button or the back key; "ok" opens the store page, closes the prompt and stores -1, after which
/// it never shows again.
/// </summary>
public sealed class rate_game : Behaviour
{
    /// <summary>The counter value at which the prompt shows first.</summary>
    public const int PromptAt = 3;

    /// <summary>Menu openings between a prompt that was put off and the next.</summary>
    public const int AskAgainAfter = 10;

    public SceneObject please_rate_us = null!;

    /// <summary>Whether the prompt shows at this count (it stays put while the prompt waits for an answer).</summary>
    public static bool AsksAt(int count) => count >= PromptAt && (count - PromptAt) % AskAgainAfter == 0;

    public override void OnFirstFrame()
    {
        var settings = Engine.Settings;
        if (!settings.HasKey(SettingsKeys.RateUs))
            return;
        var count = settings.GetInt(SettingsKeys.RateUs);
        if (AsksAt(count))
            please_rate_us.SetActive(true);
        else if (count >= 0 && count < int.MaxValue)
            settings.SetInt(SettingsKeys.RateUs, count + 1);
    }

    public void ok()
    {
        Engine.Settings.SetInt(SettingsKeys.RateUs, -1);
        please_rate_us.SetActive(false);
        Engine.System.OpenAddress(MenuSettings.Load(Engine.Services.DataFolder, Engine.Log).StoreAddress);
    }

    /// <summary>Puts the prompt off: the count moves past it, so it waits for the next ten openings of the menu.</summary>
    public void later()
    {
        var settings = Engine.Settings;
        var count = settings.GetInt(SettingsKeys.RateUs);
        if (count >= 0 && count < int.MaxValue)
            settings.SetInt(SettingsKeys.RateUs, count + 1);
        please_rate_us.SetActive(false);
    }
}
