namespace Cratewing.Scenes.Levels;

/// <summary>
/// The 20 levels' wave settings, read from the level data file shipped inside the game library and
/// checked on load, so a mistake in the file stops the game at once with the level and field named.
/// </summary>
public static class LevelBook
{
    private const string ResourceName = "Cratewing.levels.json";

    private static readonly Lazy<IReadOnlyList<LevelSettings>> ShippedLevels = new(LoadShipped);

    /// <summary>The shipped levels, level index 0 first.</summary>
    public static IReadOnlyList<LevelSettings> Shipped => ShippedLevels.Value;

    /// <exception cref="LevelDataException">The text is not a valid level data file.</exception>
    public static IReadOnlyList<LevelSettings> Parse(string json)
    {
        var levels = LevelFileReader.Read(json);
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
}
