/*
 * Turns the level file's text into LevelSettings in two steps: Read checks the outer shape, then
 * Level checks and converts each entry. It judges only names and JSON types; ranges, array lengths
 * and the number of levels are left to LevelBook.Parse and LevelCheck. Malformed JSON is rethrown
 * as LevelDataException, so callers have one exception type to expect from bad text.
 */
using System.Text.Json;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// Reads the level data file's text into settings, one level per entry of its "levels" list (null where the
/// list holds null). Every setting must be there and nothing else may be: a missing, unknown or ill-typed
/// field is a <see cref="LevelDataException"/> naming the level and the field. Read through the parsed
/// document rather than the serializer, whose first use costs a start-up tens of milliseconds to set up.
/// </summary>
internal static class LevelFileReader
{
    private const string LevelsField = "levels";

    /// <summary>
    /// Comments in the file are skipped, where the parser's default would reject them. Trailing
    /// commas keep the default and still fail.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Serves as both the allowed and the required names, compared case-sensitively. A new setting
    /// must be added here and to the initializer in Level: listed only here, it would be demanded
    /// but never read; only there, the file's field would be refused as unknown.
    /// </summary>
    private static readonly string[] Fields =
    [
        nameof(LevelSettings.ballon_box_set), nameof(LevelSettings.ballon_box_per_instantiate), nameof(LevelSettings.cloud_per_instantiate),
        nameof(LevelSettings.shield_ballon_box), nameof(LevelSettings.missile), nameof(LevelSettings.enenmy_plane_1),
        nameof(LevelSettings.enenmy_plane_2), nameof(LevelSettings.enenmy_plane_3), nameof(LevelSettings.total_magnet),
        nameof(LevelSettings.total_shield), nameof(LevelSettings.life_boost), nameof(LevelSettings.bullet_boost),
        nameof(LevelSettings.bullet_level_boost), nameof(LevelSettings.enemy_boss), nameof(LevelSettings.magnet_time),
        nameof(LevelSettings.magnet_power), nameof(LevelSettings.world),
    ];

    /// <exception cref="LevelDataException">The text is not a level data file.</exception>
    public static LevelSettings?[] Read(string json)
    {
        try
        {
            // The elements read below belong to this document and are unusable once it is
            // disposed, so conversion has to finish inside this block.
            using var document = JsonDocument.Parse(json, Options);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw Unreadable("the top level is not an object");
            JsonElement? levels = null;
            // An empty object skips the loop and leaves levels null for the next check. If
            // "levels" is repeated, the last one wins.
            foreach (var field in root.EnumerateObject())
                levels = field.Name == LevelsField ? field.Value : throw Unreadable($"'{field.Name}' is not a field of the file");
            // Catches both an absent field and an explicit null, since either leaves nothing to
            // list.
            if (levels is not { ValueKind: not JsonValueKind.Null } list)
                throw new LevelDataException("levels.json has no \"levels\" list");
            if (list.ValueKind != JsonValueKind.Array)
                throw Unreadable("\"levels\" is not a list");
            // The spread runs the lazy query to its end here, while the document is still open.
            // Null entries keep their place, so indexes in later messages still match the file.
            return [.. list.EnumerateArray().Select((level, i) => level.ValueKind == JsonValueKind.Null ? null : Level(i, level))];
        }
        catch (JsonException e)
        {
            // Only parser errors arrive here; a LevelDataException thrown above passes through
            // with its own message.
            throw Unreadable(e.Message);
        }
    }

    private static LevelSettings Level(int index, JsonElement level)
    {
        if (level.ValueKind != JsonValueKind.Object)
            throw Unreadable($"level {index} is not an object");
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        // Unknown names are refused as they are met, before missing ones are looked for, so a
        // misspelt setting is reported under its misspelling. A repeated name keeps its last
        // value.
        foreach (var field in level.EnumerateObject())
            values[field.Name] = Array.IndexOf(Fields, field.Name) >= 0 ? field.Value : throw Unreadable($"level {index}: '{field.Name}' is not a level setting");
        // FirstOrDefault gives null when nothing is missing, and the pattern then fails to match.
        // Past this point every name in Fields can be looked up without a missing-key error.
        if (Fields.FirstOrDefault(name => !values.ContainsKey(name)) is { } missing)
            throw Unreadable($"level {index} has no '{missing}'");
        // The kind is tested first because TryGetInt32 throws InvalidOperationException on a
        // non-number, which Read does not catch. It returns false for 2.5 or 3000000000, so
        // fractions and values beyond int end in the same message.
        int Whole(string name) => values[name].ValueKind == JsonValueKind.Number && values[name].TryGetInt32(out var value)
            ? value
            : throw Unreadable($"level {index}: '{name}' is not a whole number");
        // One bad entry rejects the whole list. An empty list is accepted here and gives an empty
        // array, which LevelCheck measures against the set count.
        int[] Wholes(string name) => values[name].ValueKind == JsonValueKind.Array
            ? [.. values[name].EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var value) ? value : throw Unreadable($"level {index}: '{name}' holds something other than whole numbers"))]
            : throw Unreadable($"level {index}: '{name}' is not a list");
        return new LevelSettings
        {
            ballon_box_set = Whole(nameof(LevelSettings.ballon_box_set)),
            ballon_box_per_instantiate = Whole(nameof(LevelSettings.ballon_box_per_instantiate)),
            cloud_per_instantiate = Whole(nameof(LevelSettings.cloud_per_instantiate)),
            shield_ballon_box = Wholes(nameof(LevelSettings.shield_ballon_box)),
            missile = Wholes(nameof(LevelSettings.missile)),
            enenmy_plane_1 = Wholes(nameof(LevelSettings.enenmy_plane_1)),
            enenmy_plane_2 = Wholes(nameof(LevelSettings.enenmy_plane_2)),
            enenmy_plane_3 = Wholes(nameof(LevelSettings.enenmy_plane_3)),
            total_magnet = Wholes(nameof(LevelSettings.total_magnet)),
            total_shield = Wholes(nameof(LevelSettings.total_shield)),
            life_boost = Wholes(nameof(LevelSettings.life_boost)),
            bullet_boost = Wholes(nameof(LevelSettings.bullet_boost)),
            bullet_level_boost = Wholes(nameof(LevelSettings.bullet_level_boost)),
            enemy_boss = Wholes(nameof(LevelSettings.enemy_boss)),
            magnet_time = Whole(nameof(LevelSettings.magnet_time)),
            magnet_power = Whole(nameof(LevelSettings.magnet_power)),
            world = values[nameof(LevelSettings.world)].ValueKind == JsonValueKind.String
                ? values[nameof(LevelSettings.world)].GetString()!
                : throw Unreadable($"level {index}: 'world' is not a text"),
        };
    }

    private static LevelDataException Unreadable(string what) => new($"levels.json is not readable: {what}");
}
