/*
 * Supplies the records that the tests save and load, and compares two records member by member.
 * Both builders go through PlayerData: Defaults resets it and takes a snapshot, and Distinct
 * starts from Defaults. A call therefore discards whatever PlayerData held, so build samples
 * before installing or loading state that a test still needs.
 */
using Cratewing.Record;

namespace Cratewing.Tests.Record;

/// <summary>Records to save and load, and a field-by-field comparison.</summary>
internal static class RecordSamples
{
    /// <summary>A new player's record.</summary>
    public static game_data Defaults()
    {
        PlayerData.default_data_lode();
        return new game_data();
    }

    /// <summary>A record in which every field and table entry has its own value, selections in range.</summary>
    public static game_data Distinct(int marker = 2)
    {
        // One counter runs through all the tables, so no two entries that Row and Grid make are
        // equal and swapped tables or axes show up. plane_config_data gets 7 to 168, player_data
        // 175 to 294, and player_level_score starts at 301.
        var next = 1;
        int[] Row(int length) => Enumerable.Range(0, length).Select(_ => next++ * 7).ToArray();
        int[,] Grid(int rows, int columns)
        {
            var grid = new int[rows, columns];
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < columns; c++)
                    grid[r, c] = next++ * 7;
            }
            return grid;
        }

        var data = Defaults();
        data.plane_config_data = Grid(3, 8);
        data.player_data = Grid(3, 6);
        data.coin = 123456;
        data.dimond = 789;
        data.best_score = 4321;
        data.player_unlocked_level = 17;
        data.player_current_plane = 2;
        data.music = 0;
        data.sfx = -5;
        // Start-up accepts only 30 or 60 here; another value would be changed and logged, and the
        // tests that expect an unchanged record would fail.
        data.fps = 60;
        data.player_level_score = Row(1001);
        data.current_level = 11;
        data.current_special_gun = 1;
        data.current_co_pilot = 2;
        data.player_unlocked_plane = 31;
        data.player_unlocked_co_pilot = -32;
        data.player_unlocked_special_gun = 33;
        data.plane_price = Row(3);
        data.special_gun_price = Row(3);
        data.co_pilot_price = Row(3);
        data.level_total_score = Row(1001);
        // Must come after Row has filled the table. A marker of 0 makes start-up migrate the
        // record; 1 and the default 2 leave it as it is.
        data.level_total_score[PlayerData.VersionMarkerEntry] = marker;
        data.last_play_time = 50000;
        data.current_play_time = 50001;
        data.fuel_tank = 0;
        return data;
    }

    /// <summary>
    /// Both lists have the same members in the same order, so they are compared by index. The text
    /// includes a table's dimensions, so equal values in another shape still differ.
    /// </summary>
    public static void AssertSame(game_data expected, game_data actual)
    {
        var want = NrbfBuilder.GameDataMembers(expected);
        var got = NrbfBuilder.GameDataMembers(actual);
        for (var i = 0; i < want.Count; i++)
            Assert.Equal(Describe(want[i]), Describe(got[i]));
    }

    // A comparable text per member, so a mismatch names the member and shows both values.
    private static string Describe((string Name, object? Value) member) => member.Value switch
    {
        int[,] grid => $"{member.Name} {grid.GetLength(0)}x{grid.GetLength(1)}: {string.Join(",", grid.Cast<int>())}",
        int[] row => $"{member.Name} [{row.Length}]: {string.Join(",", row)}",
        _ => $"{member.Name}: {member.Value}",
    };
}
