/*
 * Checks one parsed level at a time and throws on the first broken rule, so a level passes only by
 * returning normally. LevelBook.Parse calls it for each level after LevelFileReader has settled
 * types and missing fields; what is left here is ranges, array lengths and cross-field limits. The
 * order matters: the set count is checked before array lengths are derived from it, and lengths
 * before entries are read by index.
 */
namespace Cratewing.Scenes.Levels;

/// <summary>The rules a level's settings keep, so the spawner never reads past an array or places nonsense.</summary>
internal static class LevelCheck
{
    /// <exception cref="LevelDataException">The first rule the level breaks, naming the level and the field.</exception>
    public static void Validate(int index, LevelSettings level)
    {
        NotNegative(index, nameof(level.ballon_box_set), level.ballon_box_set);
        NotNegative(index, nameof(level.ballon_box_per_instantiate), level.ballon_box_per_instantiate);
        NotNegative(index, nameof(level.cloud_per_instantiate), level.cloud_per_instantiate);
        NotNegative(index, nameof(level.magnet_time), level.magnet_time);
        NotNegative(index, nameof(level.magnet_power), level.magnet_power);
        if (Worlds.WorldBook.Find(level.world) == null)
            throw Broken(index, nameof(level.world), $"is '{level.world}'; the worlds are {string.Join(", ", Worlds.WorldBook.Names)}");
        // Sets are numbered from 1, so entry 0 is required but its value goes unchecked. With
        // ballon_box_set 3, each array needs at least 4 entries and entries 1 to 3 are checked;
        // longer arrays pass.
        var needed = level.ballon_box_set + 1;
        foreach (var (name, values) in level.BySet)
        {
            if (values.Length < needed)
                throw Broken(index, name, $"has {values.Length} entries; it needs at least ballon_box_set + 1 = {needed}");
            for (var k = 1; k < needed; k++)
                NotNegative(index, $"{name}[{k}]", values[k]);
        }
        for (var k = 1; k < needed; k++)
        {
            if (level.enemy_boss[k] is not (LevelSettings.NoBoss or LevelSettings.SmallBoss or LevelSettings.BigBoss))
                throw Broken(index, $"enemy_boss[{k}]", $"is {level.enemy_boss[k]}; a boss is 0 (none), 1 (small) or 2 (big)");
        }
        foreach (var (name, values) in level.PickupGroups)
        {
            for (var k = 1; k < needed; k++)
            {
                // The limit is inclusive: with 4 groups per set, 0 to 4 pass this test and 5
                // throws.
                if (values[k] > level.ballon_box_per_instantiate)
                    throw Broken(index, $"{name}[{k}]", $"names group {values[k]}, past the set's {level.ballon_box_per_instantiate} groups");
            }
        }
    }

    private static void NotNegative(int index, string field, int value)
    {
        if (value < 0)
            throw Broken(index, field, $"is {value}; it cannot be negative");
    }

    private static LevelDataException Broken(int index, string field, string problem) => new($"level {index}: {field} {problem}");
}
