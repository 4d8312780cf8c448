namespace Cratewing.Platform.Services;

/// <summary>A settings store that forgets everything when the process ends; for tests and headless runs.</summary>
public sealed class InMemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> _ints = [];
    private readonly Dictionary<string, float> _floats = [];

    internal IReadOnlyDictionary<string, int> Ints => _ints;

    internal IReadOnlyDictionary<string, float> Floats => _floats;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => _floats.GetValueOrDefault(key, fallback);

    // A key holds one value: writing it as the other type replaces it.
    public void SetInt(string key, int value)
    {
        _floats.Remove(key);
        _ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        _ints.Remove(key);
        _floats[key] = value;
    }

    public void DeleteKey(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
    }
}
