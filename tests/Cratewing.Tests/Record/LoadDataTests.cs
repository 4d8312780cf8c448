/*
 * Feeds load_data files made by NrbfBuilder or by hand and checks the possible outcomes: a full
 * record, a repaired record, or null. Readable variants differ in layout but must give the same
 * record and no log line. Unreadable ones must give null and one line with the path and the
 * reason, while a missing file gives null silently. Each test writes its file through _context
 * before loading, and reads the log from there afterwards.
 */
using System.Text;
using Cratewing.Record;

namespace Cratewing.Tests.Record;

public sealed class LoadDataTests : IDisposable
{
    private const string OtherLibrary = "SomeOtherGame.Data, Version=2.1.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly RecordTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void A_missing_file_gives_nothing_quietly()
    {
        Assert.Null(save_system.load_data(save_system.SaveFileName));
        Assert.Empty(_context.Log.Lines);
    }

    public static TheoryData<string> ConformingWriters =>
        ["members in reverse order", "another library name", "other object ids", "extra members", "no fuel_tank", "class in a namespace"];

    [Theory]
    [MemberData(nameof(ConformingWriters))]
    public void Reads_a_record_from_another_conforming_writer(string variant)
    {
        var record = RecordSamples.Distinct();
        // The list is new for each call, so reordering or replacing its entries leaves record
        // intact as the expectation.
        var members = NrbfBuilder.GameDataMembers(record);
        var builder = new NrbfBuilder();
        switch (variant)
        {
            case "members in reverse order":
                members.Reverse();
                break;
            case "another library name":
                builder = new NrbfBuilder { LibraryName = OtherLibrary };
                break;
            case "other object ids":
                // The seven tables get the ids 1000, 987 and so on down to 922, so a reader cannot
                // rely on ids that start at 3 or that rise.
                builder = new NrbfBuilder { RootId = 40, LibraryId = 7, ObjectId = n => 1000 - 13 * n };
                break;
            case "extra members":
                members.Insert(0, ("player_name", "Ada"));
                // The string at the front and this integer between best_score and
                // player_unlocked_level shift what follows. player_name also takes object id 3,
                // which moves plane_config_data to 4, so members must be matched by name.
                members.Insert(6, ("bonus_lives", 3));
                members.Add(("achievements", new[] { 1, 2, 3, 4 }));
                members.Add(("heat_map", new int[2, 2]));
                break;
            case "no fuel_tank":
                // Distinct has fuel_tank 0, so the comparison below also proves that a missing
                // fuel_tank reads as 0.
                members.RemoveAll(m => m.Name == "fuel_tank");
                break;
            case "class in a namespace":
                builder = new NrbfBuilder { ClassName = "Old.Game.game_data" };
                break;
        }
        _context.WriteFile(save_system.SaveFileName, builder.Build(members));

        var loaded = save_system.load_data(save_system.SaveFileName);

        Assert.NotNull(loaded);
        RecordSamples.AssertSame(record, loaded);
        Assert.Empty(_context.Log.Lines);
    }

    /// <summary>
    /// Pairs a variant, which UnreadableFile turns into bytes, with text that the log line must
    /// contain. For a missing or misshapen member that text is the member's name.
    /// </summary>
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "another class", "settings_data" },
        { "root is an array", "Int32[]" },
        { "coin missing", "coin" },
        { "player_data missing", "player_data" },
        { "null plane_price", "plane_price" },
        { "plane_config_data 3 x 7", "plane_config_data" },
        { "player_data 2 x 6", "player_data" },
        { "player_level_score of 1000", "player_level_score" },
        { "level_total_score of 1002", "level_total_score" },
        { "plane_price of 4", "plane_price" },
        { "co_pilot_price of 2", "co_pilot_price" },
        { "plane_config_data flattened", "plane_config_data" },
        { "special_gun_price as a grid", "special_gun_price" },
        { "coin as a string", "coin" },
        { "not a stream at all", "damaged" },
        { "empty file", "damaged" },
        { "cut in half", "damaged" },
        { "huge file", "larger than" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_gives_nothing_and_one_log_line_saying_why(string variant, string reason)
    {
        _context.WriteFile(save_system.SaveFileName, UnreadableFile(variant));

        var loaded = save_system.load_data(save_system.SaveFileName);

        Assert.Null(loaded);
        // Exactly one line: a failure reported at two levels would fail here just as a silent one
        // would.
        var line = Assert.Single(_context.Log.Lines);
        Assert.Contains(_context.Folder.PathOf(save_system.SaveFileName), line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// Field, stored value and value after loading. Levels are held to 0 to 19 and the plane,
    /// co-pilot and gun to 0 to 2, with a stray value moved to the nearest end. Rows with equal
    /// numbers check that values in range, limits included, are left alone.
    /// </summary>
    public static TheoryData<string, int, int> Selections => new()
    {
        { "current_level", 20, 19 },
        { "current_level", -1, 0 },
        { "current_level", 19, 19 },
        { "player_unlocked_level", 500, 19 },
        { "player_unlocked_level", 0, 0 },
        { "player_current_plane", 3, 2 },
        { "player_current_plane", int.MinValue, 0 },
        { "current_co_pilot", -1, 0 },
        { "current_co_pilot", 2, 2 },
        { "current_special_gun", int.MaxValue, 2 },
        { "current_special_gun", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void Out_of_range_selections_are_repaired_and_logged_and_others_left_alone(string field, int stored, int expected)
    {
        var record = RecordSamples.Distinct();
        var members = NrbfBuilder.GameDataMembers(record);
        // Replaced in place, so the member order stays the usual one and only the value differs.
        members[members.FindIndex(m => m.Name == field)] = (field, stored);
        _context.WriteFile(save_system.SaveFileName, new NrbfBuilder().Build(members));

        var loaded = save_system.load_data(save_system.SaveFileName);

        Assert.NotNull(loaded);
        // Turns the loaded record back into named members, so the field can be looked up by the
        // name from the test data.
        var value = NrbfBuilder.GameDataMembers(loaded).Single(m => m.Name == field).Value;
        Assert.Equal(expected, value);
        if (stored == expected)
        {
            Assert.Empty(_context.Log.Lines);
        }
        else
        {
            var line = Assert.Single(_context.Log.Lines);
            Assert.Contains($"{field} {stored} -> {expected}", line);
        }
    }

    private static byte[] UnreadableFile(string variant)
    {
        var members = NrbfBuilder.GameDataMembers(RecordSamples.Distinct());
        var builder = new NrbfBuilder();
        // Keeps the member's position. FindIndex gives -1 for an unknown name and the indexer then
        // throws, so a misspelt name cannot pass unnoticed.
        void Set(string name, object? value) => members[members.FindIndex(m => m.Name == name)] = (name, value);
        switch (variant)
        {
            case "another class":
                builder = new NrbfBuilder { ClassName = "settings_data" };
                break;
            case "root is an array":
                // A complete stream whose root, id 1, is an Int32 array holding the single value
                // 42. It is well formed, so the refusal must come from the kind of root and not
                // from damage.
                return [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 15, 1, 0, 0, 0, 1, 0, 0, 0, 8, 42, 0, 0, 0, 11];
            case "coin missing":
                members.RemoveAll(m => m.Name == "coin");
                break;
            case "player_data missing":
                members.RemoveAll(m => m.Name == "player_data");
                break;
            case "null plane_price":
                // NrbfBuilder still declares a null member as an integer array, so only the value
                // is wrong here, not the declared type.
                Set("plane_price", null);
                break;
            case "plane_config_data 3 x 7":
                Set("plane_config_data", new int[3, 7]);
                break;
            case "player_data 2 x 6":
                Set("player_data", new int[2, 6]);
                break;
            case "player_level_score of 1000":
                Set("player_level_score", new int[1000]);
                break;
            case "level_total_score of 1002":
                Set("level_total_score", new int[1002]);
                break;
            case "plane_price of 4":
                Set("plane_price", new int[4]);
                break;
            case "co_pilot_price of 2":
                Set("co_pilot_price", new int[2]);
                break;
            case "plane_config_data flattened":
                // 24 is 3 × 8: the number of values is right and only the shape is wrong. The 1 ×
                // 3 grid further down is the reverse case, a grid where a row of 3 belongs.
                Set("plane_config_data", new int[24]);
                break;
            case "special_gun_price as a grid":
                Set("special_gun_price", new int[1, 3]);
                break;
            case "coin as a string":
                // The builder derives the declared type from the value, so the file says string
                // for coin as well as holding one.
                Set("coin", "2000");
                break;
            case "not a stream at all":
                return Encoding.UTF8.GetBytes("coin=2000\nmusic=1\n");
            case "empty file":
                return [];
            case "cut in half":
                var whole = builder.Build(members);
                return whole[..(whole.Length / 2)];
            case "huge file":
                // The stream at the front is complete and readable; the 2 MiB of zeros after it
                // only push the file over the size limit.
                return [.. builder.Build(members), .. new byte[2 * 1024 * 1024]];
        }
        // A variant without a case above ends here with a valid record, which makes the test's
        // Assert.Null fail.
        return builder.Build(members);
    }
}
