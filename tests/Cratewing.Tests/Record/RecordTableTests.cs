/*
 * Checks the rows of GameDataLayout.Members against two sets of declarations found by reflection:
 * the public fields of game_data and the static by-reference properties of PlayerData. The same
 * rows then drive a migration test, where their getters and setters alter a whole record and
 * compare two records member by member. PlayerData holds its state statically, so that test loads
 * a known record before it migrates, and reads the outcome back through a new game_data.
 */
using System.Reflection;
using Cratewing.Record;

namespace Cratewing.Tests.Record;

/// <summary>The one table of the record's members against the declarations it stands for, and the copies it drives.</summary>
public sealed class RecordTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own folder;
    /// constructing the context is also what configures RecordServices.
    /// </summary>
    private readonly RecordTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void The_table_has_a_row_for_every_field_of_the_record_in_declaration_order()
    {
        var fields = typeof(game_data).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);

        Assert.Equal(fields, GameDataLayout.Members.Select(m => m.Name));
    }

    [Fact]
    public void PlayerData_has_a_field_for_every_member_but_the_file_only_one()
    {
        // Only properties that return a reference count as record members; those returning plain
        // values are passed over. Both lists are sorted because order does not matter here.
        var accessors = typeof(PlayerData).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType.IsByRef).Select(p => p.Name).Order(StringComparer.Ordinal);
        var copied = GameDataLayout.Members.Where(m => m.Copy != GameDataMemberCopy.FileOnly).Select(m => m.Name).Order(StringComparer.Ordinal);

        Assert.Equal(copied, accessors);
        // Pins the number, so a member dropped from both sides at once still fails.
        Assert.Equal(23, accessors.Count());
    }

    [Fact]
    public void Migrating_an_old_record_takes_its_progress_and_leaves_every_other_field_as_installed()
    {
        // Built by its own call, since Shifted changes the record it is given: each old value ends
        // up 1000 above the one in sample.
        var old = Shifted(RecordSamples.Distinct(marker: 0));
        var sample = RecordSamples.Distinct(marker: 0);
        // Read back from its bytes, so the migration's changes to the installed tables cannot reach it.
        var installed = GameDataReader.Read(GameDataWriter.Write(sample), out _)!;
        PlayerData.hisory_data_load(sample);

        OldRecordMigration.update_old_database(old);

        var now = new game_data();
        foreach (var member in GameDataLayout.Members.Where(m => m.Copy != GameDataMemberCopy.FileOnly))
        {
            // Picks the record the value should have come from: coin is listed in Progress, so it
            // must be the sample's coin plus 1000, while an unlisted member must equal the
            // installed one.
            var from = Progress.Contains(member.Name) ? old : installed;
            // These two match neither record as a whole, so they are checked by hand after the
            // loop.
            if (member.Name is nameof(game_data.level_total_score) or nameof(game_data.co_pilot_price))
                continue;
            Assert.True(Same(member, from, now), $"{member.Name} came from the wrong record");
        }
        Assert.Equal([0, 700, 1300], now.co_pilot_price);
        Assert.Equal(installed.level_total_score[..PlayerData.VersionMarkerEntry], now.level_total_score[..PlayerData.VersionMarkerEntry]);
        Assert.Equal(OldRecordMigration.CurrentVersionMarker, now.level_total_score[PlayerData.VersionMarkerEntry]);
    }

    // What the migration takes from an old record; all else stays as installed.
    private static readonly string[] Progress =
    [
        "player_data", "player_level_score", "coin", "dimond", "best_score", "music", "sfx", "fps", "player_unlocked_level",
        "player_unlocked_special_gun", "player_unlocked_co_pilot", "player_current_plane", "current_level", "current_special_gun", "current_co_pilot",
    ];

    // Every value of the record changed, so a member copied from the wrong record shows.
    private static game_data Shifted(game_data data)
    {
        // Changes the record in place and returns that same object.
        foreach (var member in GameDataLayout.Members)
        {
            switch (member.Kind)
            {
                case GameDataMemberKind.Integer:
                    member.SetInteger(data, member.GetInteger(data) + 1000);
                    break;
                case GameDataMemberKind.Row:
                    member.SetRow(data, [.. member.GetRow(data).Select(v => v + 1000)]);
                    break;
                default:
                    // Works on a copy and hands it back through SetGrid, so the setter is
                    // exercised as well as the getter.
                    var grid = (int[,])member.GetGrid(data).Clone();
                    for (var r = 0; r < grid.GetLength(0); r++)
                    {
                        for (var c = 0; c < grid.GetLength(1); c++)
                            grid[r, c] += 1000;
                    }
                    member.SetGrid(data, grid);
                    break;
            }
        }
        return data;
    }

    /// <summary>
    /// Arrays are compared by content, as == would only compare references. Cast flattens a grid
    /// row by row, because int[,] is not itself an IEnumerable&lt;int&gt;.
    /// </summary>
    private static bool Same(GameDataMember member, game_data a, game_data b) => member.Kind switch
    {
        GameDataMemberKind.Integer => member.GetInteger(a) == member.GetInteger(b),
        GameDataMemberKind.Row => member.GetRow(a).SequenceEqual(member.GetRow(b)),
        _ => member.GetGrid(a).Cast<int>().SequenceEqual(member.GetGrid(b).Cast<int>()),
    };
}
