namespace Cratewing.Platform.Services;

/// <summary>
/// A settings store that reads through to another one but keeps its own writes and deletions, so
/// whatever runs on it (the attract mode's demo) leaves the player's settings exactly as they were.
/// </summary>
public sealed class ScratchSettingsStore(ISettingsStore under) : ISettingsStore
{
    private readonly InMemorySettingsStore _written = new();
    private readonly HashSet<string> _deleted = [];

    public bool HasKey(string key) => _written.HasKey(key) || (!_deleted.Contains(key) && under.HasKey(key));

    public int GetInt(string key, int fallback = 0) =>
        _written.HasKey(key) ? _written.GetInt(key, fallback) : _deleted.Contains(key) ? fallback : under.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) =>
        _written.HasKey(key) ? _written.GetFloat(key, fallback) : _deleted.Contains(key) ? fallback : under.GetFloat(key, fallback);

    public void SetInt(string key, int value)
    {
        _deleted.Remove(key);
        _written.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        _deleted.Remove(key);
        _written.SetFloat(key, value);
    }

    public void DeleteKey(string key)
    {
        _written.DeleteKey(key);
        _deleted.Add(key);
    }
}
