using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// The 20 levels' wave settings, read from the level data file shipped inside the game library and
/// checked on load, so a mistake in the file stops the game at once with the level and field named.
/// The reader is generated at build time (<see cref="LevelJson"/>), so the first read does not wait for
/// the serializer to learn the types by reflection.
/// </summary>
public static partial class LevelBook
{
    private const string ResourceName = "Cratewing.levels.json";

    private static readonly Lazy<IReadOnlyList<LevelSettings>> ShippedLevels = new(LoadShipped);

    /// <summary>The shipped levels, level index 0 first.</summary>
    public static IReadOnlyList<LevelSettings> Shipped => ShippedLevels.Value;

    /// <exception cref="LevelDataException">The text is not a valid level data file.</exception>
    public static IReadOnlyList<LevelSettings> Parse(string json)
    {
        LevelFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, LevelJson.Default.LevelFile);
        }
        catch (JsonException e)
        {
            throw new LevelDataException($"levels.json is not readable: {e.Message}");
        }
        var levels = file?.Levels ?? throw new LevelDataException("levels.json has no \"levels\" list");
        if (levels.Length != LevelScene.Count)
            throw new LevelDataException($"levels.json has {levels.Length} levels; the game has {LevelScene.Count}");
        var checkedLevels = new LevelSettings[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            checkedLevels[i] = levels[i] ?? throw new LevelDataException($"level {i}: is empty");
            LevelCheck.Validate(i, checkedLevels[i]);
        }
        return checkedLevels;
    }

    private static IReadOnlyList<LevelSettings> LoadShipped()
    {
        using var stream = typeof(LevelBook).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new LevelDataException($"the game library carries no {ResourceName}");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    private sealed class LevelFile
    {
        [JsonRequired, JsonPropertyName("levels")] public LevelSettings?[]? Levels { get; init; }
    }

    [JsonSourceGenerationOptions(UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, ReadCommentHandling = JsonCommentHandling.Skip)]
    [JsonSerializable(typeof(LevelFile))]
    private sealed partial class LevelJson : JsonSerializerContext;
}
