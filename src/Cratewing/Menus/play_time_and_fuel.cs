using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>Holds the length of the play period, links the fuel panel to the menu, seeds the rating counter and opens the store page.</summary>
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

    public void check() => Engine.System.OpenAddress(MenuSettings.Load(Engine.Services.DataFolder, Engine.Log).StoreAddress);
}
