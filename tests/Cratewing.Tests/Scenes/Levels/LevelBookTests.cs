/*
 * Checks the level data shipped with the game and the errors its parser gives. The first tests
 * hold LevelBook.Shipped to design rules: score against the reference in the record, length,
 * rising difficulty and missile counts. The later ones work on JSON text, where a broken field or
 * an incomplete file must make Parse throw a LevelDataException that names the trouble. A change
 * to the level data alone can therefore fail these tests.
 */
using System.Text.Json.Nodes;
using Cratewing.Record;
using Cratewing.Scenes.Levels;
using Cratewing.Tests.Record;

namespace Cratewing.Tests.Scenes.Levels;

public sealed class LevelBookTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, LevelScene.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_at_its_best_scores_between_0_65_and_2_4_times_its_reference(int index)
    {
        // The reference scores are static data in PlayerData, so the test record and its defaults
        // must be in place before level_total_score is read.
        using var record = new RecordTestContext();
        PlayerData.default_data_lode();
        var level = LevelBook.Shipped[index];

        // The cast keeps the fraction; between whole numbers, 900 / 1000 would give 0 instead of
        // 0.9.
        var ratio = (double)level.MaximumScore / PlayerData.level_total_score[index];

        // Lean levels (few, tough targets) stay below 0.8, so a run through them earns one star, two at
        // the very best; the target-rich ones, which carry most of the campaign's coins, reach far past 0.8,
        // where a good run earns three.
        Assert.InRange(ratio, 0.65, 2.4);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_lasts_one_and_a_half_to_four_minutes(int index)
    {
        var seconds = LevelTiming.ExpectedSeconds(LevelBook.Shipped[index]);

        Assert.InRange(seconds, 90, 240);
        Assert.InRange(LevelTiming.SetPeriod, 8, 15);
    }

    [Fact]
    public void Difficulty_rises_the_first_level_teaches_and_the_bosses_come_later()
    {
        var levels = LevelBook.Shipped;
        // Gives the index of the first level with a trait. First throws when no level has it, so
        // the comparisons below also require that the trait occurs somewhere.
        int FirstWith(Func<LevelSettings, bool> has) => Enumerable.Range(0, levels.Count).First(i => has(levels[i]));

        Assert.Equal(0, levels[0].EnemyPlanes + levels[0].Missiles + levels[0].Bosses);
        Assert.True(FirstWith(l => l.Missiles > 0) > FirstWith(l => l.EnemyPlanes > 0));
        Assert.True(FirstWith(l => l.enemy_boss.Contains(LevelSettings.BigBoss)) > FirstWith(l => l.enemy_boss.Contains(LevelSettings.SmallBoss)));
        Assert.True(levels[^1].Missiles > levels[5].Missiles);
        Assert.True(levels.TakeLast(5).All(l => l.Bosses >= 1));
        // Sets count from 1 in the by-set arrays, so entry 0 is skipped and a boost placed there
        // does not satisfy the rule.
        Assert.All(levels, l => Assert.True(l.bullet_level_boost.Skip(1).Any(g => g > 0), "every level offers a gun-level boost"));
    }

    [Fact]
    public void Missiles_come_one_or_two_a_set_and_rise_smoothly_while_the_sets_grow_denser()
    {
        var levels = LevelBook.Shipped;

        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            // Two missiles of 130 each are all a new plane's 150 hit points can take.
            Assert.All(Enumerable.Range(1, level.ballon_box_set), k => Assert.InRange(level.missile[k], 0, 2));
            if (i == 0)
                continue;
            // A level may add at most two missiles to the one before it and may not have fewer:
            // after a level with 6, the next has 6, 7 or 8.
            Assert.InRange(level.Missiles - levels[i - 1].Missiles, 0, 2);
            Assert.True(level.ballon_box_per_instantiate >= levels[i - 1].ballon_box_per_instantiate, $"level {i} has fewer groups a set than level {i - 1}");
        }
        Assert.True(levels[^1].ballon_box_per_instantiate >= 2 * levels[0].ballon_box_per_instantiate, "the last level's sets are at least twice as full as the first's");
    }

    /// <summary>
    /// Each row holds a name for the failure text, an edit to the first level's JSON and a piece of
    /// text the error must contain. Some messages quote that level's shipped numbers, such as 13
    /// sets needing 13 + 1 = 14 entries, or 4 groups a set, so changing those numbers in the data
    /// means updating the rows here.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Broken => new()
    {
        { "short by-set array", l => l["missile"] = new JsonArray(0, 0), "level 0: missile has 2 entries; it needs at least ballon_box_set + 1 = 14" },
        { "negative count", l => l["enenmy_plane_2"]![3] = -1, "level 0: enenmy_plane_2[3] is -1; it cannot be negative" },
        { "negative sets", l => l["ballon_box_set"] = -2, "level 0: ballon_box_set is -2" },
        { "unknown boss", l => l["enemy_boss"]![4] = 3, "level 0: enemy_boss[4] is 3; a boss is 0 (none), 1 (small) or 2 (big)" },
        { "pickup past the groups", l => l["total_shield"]![2] = 9, "level 0: total_shield[2] names group 9, past the set's 4 groups" },
        { "missing field", l => l.Remove("magnet_power"), "magnet_power" },
        { "unknown field", l => l["rocks"] = 3, "rocks" },
        { "unknown world", l => l["world"] = "moon", "level 0: world is 'moon'; the worlds are meadow, coast, winter, dusk" },
        { "world in another case", l => l["world"] = "Meadow", "level 0: world is 'Meadow'" },
        { "no world", l => l.Remove("world"), "world" },
        { "text for a count", l => l["magnet_time"] = "ten", "level 0: 'magnet_time' is not a whole number" },
        { "a fraction in a by-set array", l => l["missile"]![1] = 1.5, "level 0: 'missile' holds something other than whole numbers" },
        { "a count for a by-set array", l => l["missile"] = 2, "level 0: 'missile' is not a list" },
        { "a number for the world", l => l["world"] = 3, "level 0: 'world' is not a text" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_file_is_an_error_naming_the_level_and_the_field(string what, Action<JsonObject> breakIt, string message)
    {
        // Parsed afresh for each row, because the edit changes the tree in place.
        var file = JsonNode.Parse(ShippedText())!.AsObject();
        breakIt(file["levels"]![0]!.AsObject());

        var error = Assert.Throws<LevelDataException>(() => LevelBook.Parse(file.ToJsonString()));

        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{what}: {error.Message}");
    }

    /// <summary>
    /// Three ways to lack levels: a well-formed file with an empty list, text that breaks off
    /// before the JSON ends, and an object without the field.
    /// </summary>
    [Theory]
    [InlineData("{ \"levels\": [] }", "has 0 levels")]
    [InlineData("{ \"levels\": [ ", "not readable")]
    [InlineData("{ }", "levels")]
    public void A_file_without_twenty_readable_levels_is_an_error(string json, string message)
    {
        var error = Assert.Throws<LevelDataException>(() => LevelBook.Parse(json));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    private static string ShippedText()
    {
        // The level file is embedded in the game's assembly. If the resource name no longer
        // matches, the stream is null and the reader's constructor throws.
        using var stream = typeof(LevelBook).Assembly.GetManifestResourceStream("Cratewing.levels.json")!;
        return new StreamReader(stream).ReadToEnd();
    }
}
