/*
 * Answers reads from an in-memory store that the constructor fills once, and writes that whole
 * store back through Save after each change that alters it. While loading, Load opens the file and
 * Parse copies its entries, returning a problem text that decides between the filled store and an
 * empty one. Setters and DeleteKey change memory first and save second, so after a failed write
 * memory is ahead of the file until a later save succeeds.
 */
using System.Text.Json;

namespace Cratewing.Platform;

/// <summary>
/// The settings store as a small JSON file in the data folder, rewritten crash-safely on every
/// change: <c>{"int": {"key": 5}, "float": {"key": 3.5}}</c>. A damaged file is copied aside and
/// read as empty; a failed write is logged and the values stay in memory.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    public const string DefaultFileName = "/settings.json";

    private const string IntSection = "int";
    private const string FloatSection = "float";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly InMemorySettingsStore _values;
    private readonly IDataFolder _folder;
    private readonly ILog _log;
    private readonly string _name;

    public JsonSettingsStore(IDataFolder folder, ILog log, IClock clock, string name = DefaultFileName)
    {
        _folder = folder;
        _log = log;
        _name = name;
        // Load uses the folder, log and name, so those fields must be set before this line.
        _values = _folder.Exists(_name) ? Load(clock) : new InMemorySettingsStore();
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) => _values.GetFloat(key, fallback);

    public void SetInt(string key, int value)
    {
        // Looks for a stored value rather than comparing with a fallback, so setting a missing key
        // to 0 still saves it.
        if (_values.Ints.TryGetValue(key, out var old) && old == value)
            return;
        _values.SetInt(key, value);
        Save();
    }

    public void SetFloat(string key, float value)
    {
        // JSON has no NaN or infinity, and the writer in Save would throw on one outside its try
        // block.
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
            // Both are disposed when the try block ends, so the file is closed before KeepCopy
            // copies it.
            using var stream = _folder.OpenRead(_name);
            using var document = JsonDocument.Parse(stream);
            problem = Parse(document.RootElement, values);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message.TrimEnd('.');
        }
        if (problem.Length == 0)
            return values;

        // KeepCopy runs while this message is built, so the copy is attempted before any later
        // Save can replace the damaged file.
        _log.Write($"The settings file {_folder.PathOf(_name)} is unreadable ({problem}); {KeepCopy(clock)} Starting with empty settings.");
        // Parse may have stored entries before it failed: {"int": {"a": 1, "b": "x"}} sets a, then
        // stops at b. A new store drops them.
        return new InMemorySettingsStore();
    }

    // Returns "" when the whole file was understood, else what is wrong with it.
    private static string Parse(JsonElement root, InMemorySettingsStore values)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";
        foreach (var section in root.EnumerateObject())
        {
            // Either section may be missing, but any other name rejects the whole file.
            if (section.Name is not (IntSection or FloatSection) || section.Value.ValueKind != JsonValueKind.Object)
                return $"unexpected entry \"{section.Name}\"";
            foreach (var entry in section.Value.EnumerateObject())
            {
                // Both sections fill one store, so a key under "int" and again under "float" is
                // also a duplicate.
                if (values.HasKey(entry.Name))
                    return $"key \"{entry.Name}\" appears twice";
                if (entry.Value.ValueKind != JsonValueKind.Number)
                    return $"key \"{entry.Name}\" is not a number";
                // In "int", 3.5 and 3000000000 fail TryGetInt32. In "float", 1e40 can parse as
                // infinity, so finiteness is checked too.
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

    /// <summary>
    /// Returns a sentence for the log message either way, so a failed copy does not stop loading.
    /// </summary>
    private string KeepCopy(IClock clock)
    {
        try
        {
            return $"kept a copy at {KeptCopy.Keep(_folder, _name, clock.UtcNow)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not keep a copy ({e.Message}).";
        }
    }

    private void Save()
    {
        var buffer = new MemoryStream();
        // Disposing the writer flushes it, so the buffer is complete only after this block.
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
            // GetBuffer returns the whole backing array, which can be longer than the JSON, so it
            // is cut to the written length.
            _folder.WriteAtomically(_name, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not write the settings file {_folder.PathOf(_name)} ({e.Message}); the values are kept until the next change.");
        }
    }
}
