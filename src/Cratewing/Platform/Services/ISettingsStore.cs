namespace Cratewing.Platform.Services;

/// <summary>The persistent key-value store for the few values that live outside the save file.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    /// <summary>The stored integer, or <paramref name="fallback"/> when the key is missing or holds a float.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>The stored float, or <paramref name="fallback"/> when the key is missing or holds an integer.</summary>
    float GetFloat(string key, float fallback = 0);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);
}
