using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>A settings entry as the store held it: an integer or a float.</summary>
public readonly record struct SettingValue(string Key, bool IsFloat, int Int, float Float)
{
    public static SettingValue Of(string key, int value) => new(key, false, value, 0);

    public static SettingValue Of(string key, float value) => new(key, true, 0, value);

    public void WriteTo(ISettingsStore store)
    {
        if (IsFloat)
            store.SetFloat(Key, Float);
        else
            store.SetInt(Key, Int);
    }
}
