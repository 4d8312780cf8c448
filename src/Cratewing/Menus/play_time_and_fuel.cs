using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>Holds the length of the play period, links the fuel panel to the menu, seeds the rating counter and opens the game's own web page.</summary>
public sealed class play_time_and_fuel : Behaviour
{
    public main_menu_ui m_m_ui = null!;

    /// <summary>The play period in seconds.</summary>
    public int time;

    public override void OnCreate()
    {
        time = 3600;
        if (!Engine.Settings.HasKey(SettingsKeys.RateUs))
            Engine.Settings.SetInt(SettingsKeys.RateUs, 0);
    }

    /// <summary>
    /// Opens the game's web page named in the menu settings. A computer has no phone app store to send
    /// the player to, and the panel hides this button when no page is named.
    /// </summary>
    public void check()
    {
        var settings = MenuSettings.Load(Engine.Services.DataFolder, Engine.Log);
        if (settings.HasGamePage)
            Engine.System.OpenAddress(settings.GamePageAddress);
    }

    /// <summary>The panel's button bound to <see cref="check"/>, shown only when there is a page to open.</summary>
    public SceneObject? StoreButton;

    /// <summary>Told whether the button shows, so the panel can lay out the buttons it keeps.</summary>
    public Action<bool>? StoreButtonShown;

    public override void OnFirstFrame()
    {
        var shown = MenuSettings.Load(Engine.Services.DataFolder, Engine.Log).HasGamePage;
        StoreButton?.SetActive(shown);
        StoreButtonShown?.Invoke(shown);
    }
}
