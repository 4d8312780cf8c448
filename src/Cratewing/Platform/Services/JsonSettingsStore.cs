using System.Text.Json;

namespace Cratewing.Platform.Services;

/// <summary>
/// The settings store as a small JSON file in the data folder, rewritten crash-safely on every
/// change: <c>{"int": {"key": 5}, "float": {"key": 3.5}}</c>. Any file is either read whole or set
/// aside and read as empty; one that cannot be set aside, or a folder in the file's place, is never
/// written over: the values then live in memory only. A failed write is logged and the values stay in memory.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    public const string DefaultFileName = "/settings.json";

    private const string IntSection = "int";
    private const string FloatSection = "float";

    // A real settings file is a few hundred bytes; anything far larger is not one.
    private const int MaxFileBytes = 64 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly InMemorySettingsStore _values;
    private readonly IDataFolder _folder;
    private readonly ILog _log;
    private readonly string _name;
    private bool _writesHeld;

    public JsonSettingsStore(IDataFolder folder, ILog log, IClock clock, string name = DefaultFileName)
    {
        _folder = folder;
        _log = log;
        _name = name;
        ClearUnfinishedWrite(clock);
        if (_folder.IsFolder(_name))
        {
            _writesHeld = true;
            _log.Write($"The settings file {_folder.PathOf(_name)} is a folder; settings are kept in memory only and the folder is left alone.");
            _values = new InMemorySettingsStore();
        }
        else
        {
            _values = _folder.Exists(_name) ? Load(clock) : new InMemorySettingsStore();
        }
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) => _values.GetFloat(key, fallback);

    public void SetInt(string key, int value)
    {
        if (_values.Ints.TryGetValue(key, out var old) && old == value)
            return;
        _values.SetInt(key, value);
        Save();
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Write($"Ignored the setting {key} = {value}: only finite numbers can be stored.");
            return;
        }
        if (_values.Floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _values.SetFloat(key, value);
        Save();
    }

    public void DeleteKey(string key)
    {
        if (!_values.HasKey(key))
            return;
        _values.DeleteKey(key);
        Save();
    }

    private InMemorySettingsStore Load(IClock clock)
    {
        var values = new InMemorySettingsStore();
        string problem;
        try
        {
            var bytes = _folder.ReadWhole(_name, MaxFileBytes).AsMemory();
            // A file saved by a text editor may start with a byte order mark.
            if (bytes.Span.StartsWith("\uFEFF"u8))
                bytes = bytes[3..];
            using var document = JsonDocument.Parse(bytes);
            problem = Parse(document.RootElement, values);
        }
        // Key text that is not valid UTF-8 is an InvalidOperationException when the name is read.
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            problem = e.Message.TrimEnd('.');
        }
        if (problem.Length == 0)
            return values;

        _log.Write($"The settings file {_folder.PathOf(_name)} is unreadable ({problem}); {SetAside(clock)} Starting with empty settings.");
        return new InMemorySettingsStore();
    }

    // Returns "" when the whole file was understood, else what is wrong with it.
    private static string Parse(JsonElement root, InMemorySettingsStore values)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not (IntSection or FloatSection) || section.Value.ValueKind != JsonValueKind.Object)
                return $"unexpected entry \"{section.Name}\"";
            foreach (var entry in section.Value.EnumerateObject())
            {
                // A lone surrogate reads back but could never be written again.
                if (!IsWholeText(entry.Name))
                    return "a key is not valid text";
                if (values.HasKey(entry.Name))
                    return $"key \"{entry.Name}\" appears twice";
                if (entry.Value.ValueKind != JsonValueKind.Number)
                    return $"key \"{entry.Name}\" is not a number";
                if (section.Name == IntSection && entry.Value.TryGetInt32(out var i))
                    values.SetInt(entry.Name, i);
                else if (section.Name == FloatSection && entry.Value.TryGetSingle(out var f) && float.IsFinite(f))
                    values.SetFloat(entry.Name, f);
                else
                    return $"key \"{entry.Name}\" is not a valid {section.Name}";
            }
        }
        return "";
    }

    private static bool IsWholeText(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }
        return true;
    }

    private string SetAside(IClock clock)
    {
        try
        {
            return $"kept it as {KeptCopy.Keep(_folder, _name, clock.UtcNow)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writesHeld = true;
            return $"could not set it aside ({e.Message}), so it is not written over and changes are kept in memory only.";
        }
    }

    // A crash mid-write leaves the temporary file; a folder of that name would make every write fail.
    private void ClearUnfinishedWrite(IClock clock)
    {
        try
        {
            if (_folder.ClearTemporary(_name, KeptCopy.FreeName(_folder, _name + ".tmp", clock.UtcNow, "in-the-way")) is { } done)
                _log.Write($"Opening the settings, {done}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not clear what an unfinished write left beside {_folder.PathOf(_name)} ({e.Message}).");
        }
    }

    private void Save()
    {
        if (_writesHeld)
            return;
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntSection);
            foreach (var (key, value) in _values.Ints)
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteStartObject(FloatSection);
            foreach (var (key, value) in _values.Floats)
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        try
        {
            _folder.WriteAtomically(_name, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not write the settings file {_folder.PathOf(_name)} ({e.Message}); the values are kept until the next change.");
        }
    }
}
