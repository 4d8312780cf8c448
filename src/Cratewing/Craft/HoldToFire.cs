using Cratewing.Platform.Services;

namespace Cratewing.Craft;

/// <summary>
/// The "Hold to fire" setting ("hold_to_fire" in the settings, 1 on and 0 off; on when missing): while
/// fire is held the gun fires again every <see cref="Interval"/> seconds of game time, the pace of a
/// quick tapper, so holding is never faster than tapping and no level becomes easier.
/// </summary>
public static class HoldToFire
{
    public const string SettingKey = "hold_to_fire";

    /// <summary>Game seconds between two volleys while fire is held: the autoplay pilot's tap rate.</summary>
    public const float Interval = 0.12f;

    public static bool IsOn(ISettingsStore settings) => !settings.HasKey(SettingKey) || settings.GetInt(SettingKey) != 0;

    public static void Set(ISettingsStore settings, bool on) => settings.SetInt(SettingKey, on ? 1 : 0);
}
