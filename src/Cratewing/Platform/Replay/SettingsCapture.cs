using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>
/// A settings store that passes everything to the real one and, once <see cref="Begin"/> is called,
/// notes the value of each key the game reads before it writes it: the settings a level started from,
/// as far as the level depends on them. A key written first never mattered to the level's start.
/// </summary>
public sealed class SettingsCapture(ISettingsStore inner) : ISettingsStore
{
    private readonly Dictionary<string, SettingValue?> _start = [];
    private readonly HashSet<string> _written = [];
    private bool _capturing;

    /// <summary>Forgets what was noted and starts noting afresh.</summary>
    public void Begin()
    {
        _start.Clear();
        _written.Clear();
        _capturing = true;
    }

    /// <summary>The values the level read; keys it found missing are left out, as a new store lacks them too.</summary>
    public IReadOnlyList<SettingValue> Captured() =>
        _start.Values.OfType<SettingValue>().OrderBy(v => v.Key, StringComparer.Ordinal).ToArray();

    public bool HasKey(string key)
    {
        Note(key);
        return inner.HasKey(key);
    }

    public int GetInt(string key, int fallback = 0)
    {
        Note(key);
        return inner.GetInt(key, fallback);
    }

    public float GetFloat(string key, float fallback = 0)
    {
        Note(key);
        return inner.GetFloat(key, fallback);
    }

    public void SetInt(string key, int value)
    {
        Written(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Written(key);
        inner.SetFloat(key, value);
    }

    public void DeleteKey(string key)
    {
        Written(key);
        inner.DeleteKey(key);
    }

    private void Note(string key)
    {
        if (_capturing && !_written.Contains(key) && !_start.ContainsKey(key))
            _start[key] = Probe(key);
    }

    private void Written(string key)
    {
        if (_capturing)
            _written.Add(key);
    }

    // The store only answers typed reads: an integer reads the same whatever the fallback, a float never does.
    private SettingValue? Probe(string key)
    {
        if (!inner.HasKey(key))
            return null;
        var asInt = inner.GetInt(key, 0);
        return asInt == inner.GetInt(key, 1) ? SettingValue.Of(key, asInt) : SettingValue.Of(key, inner.GetFloat(key));
    }
}
