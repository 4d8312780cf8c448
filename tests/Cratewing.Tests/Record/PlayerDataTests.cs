/*
 * Checks the shared state in PlayerData: what default_data_lode sets for a new player, and how
 * hisory_data_load and the game_data constructor carry a record in and out. The constructor
 * without arguments takes a snapshot of PlayerData. RecordSamples.Distinct resets PlayerData as a
 * side effect, so a sample must be built before the state under test is set up.
 */
using Cratewing.Record;

namespace Cratewing.Tests.Record;

public sealed class PlayerDataTests : IDisposable
{
    private readonly RecordTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Reset_after_play_gives_a_new_players_state()
    {
        // Fills the state with other values first, so that a field the reset forgets keeps a wrong
        // value and is caught.
        PlayerData.hisory_data_load(RecordSamples.Distinct());

        PlayerData.default_data_lode();

        Assert.Equal((2000, 0, 0), (PlayerData.coin, PlayerData.dimond, PlayerData.best_score));
        Assert.Equal((1, 1, 30), (PlayerData.music, PlayerData.sfx, PlayerData.fps));
        Assert.Equal((0, 0, 0, 0), (PlayerData.player_unlocked_level, PlayerData.current_level, PlayerData.player_current_plane, PlayerData.current_co_pilot));
        Assert.Equal((0, 0, -1, 0), (PlayerData.current_special_gun, PlayerData.player_unlocked_plane, PlayerData.player_unlocked_co_pilot, PlayerData.player_unlocked_special_gun));
        Assert.Equal([0, 1000, 1500], PlayerData.plane_price);
        Assert.Equal([0, 700, 1300], PlayerData.co_pilot_price);
        Assert.Equal([200, 700, 1400], PlayerData.special_gun_price);
        // One price per plane: a plane added to one table needs an entry in the other.
        Assert.Equal(PlayerData.plane_config_data.GetLength(0), PlayerData.plane_price.Length);
    }

    [Fact]
    public void Reset_unlocks_only_level_0_and_clears_the_privacy_flag_and_version_marker()
    {
        PlayerData.default_data_lode();

        var scores = PlayerData.player_level_score;
        Assert.Equal(1001, scores.Length);
        Assert.Equal(0, scores[0]);
        Assert.Equal(0, scores[PlayerData.PrivacyPolicyEntry]);
        Assert.Equal(0, scores[1000]);
        // The range covers 1 to 999, because entry 1000 is 0 like entry 0. The privacy entry is
        // left out since it is cleared to 0 and not to -1.
        Assert.All(Enumerable.Range(1, 999).Where(i => i != PlayerData.PrivacyPolicyEntry), i => Assert.Equal(-1, scores[i]));
        Assert.Equal(0, PlayerData.level_total_score[PlayerData.VersionMarkerEntry]);
    }

    [Fact]
    public void Reset_fills_the_reference_scores_of_levels_0_to_20_only()
    {
        PlayerData.default_data_lode();

        var totals = PlayerData.level_total_score;
        Assert.Equal(1001, totals.Length);
        Assert.Equal(
            [380, 610, 820, 1120, 990, 1140, 1100, 860, 900, 1080, 1030, 1210, 1160, 1280, 960, 1000, 1050, 1140, 1190, 1260, 1260],
            totals[..21]);
        // The version marker is kept in this same table and is 0 after a reset, so its entry lies
        // beyond the 21 reference scores.
        Assert.All(totals[21..], v => Assert.Equal(0, v));
    }

    [Fact]
    public void Reset_fills_the_plane_tables_row_by_row()
    {
        PlayerData.default_data_lode();

        Assert.Equal(new[,]
        {
            { 3, 14, 14, 14, 150, 3, 100, -1 },
            { 4, 20, 20, 20, 180, 4, 200, -1 },
            { 5, 25, 25, 25, 210, 5, 300, -1 },
        }, PlayerData.plane_config_data);
        Assert.Equal(new[,]
        {
            { 1, 5, 5, 5, 5, 0 },
            { 1, 8, 8, 8, 8, 0 },
            { 1, 10, 10, 10, 10, 0 },
        }, PlayerData.player_data);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_timed_upgrade_of_a_new_plane_can_be_bought_exactly_three_times(int plane)
    {
        PlayerData.default_data_lode();

        // Column 5 of plane_config_data is the step of an upgrade, and columns 1 to 3 are the
        // limits that player_data climbs to. Plane 0 starts at 5 with step 3, so three purchases
        // reach 14; plane 2 goes from 10 by 5 to 25. Changing one of these numbers alone breaks
        // the sum.
        var step = PlayerData.plane_config_data[plane, 5];
        for (var column = 1; column <= 3; column++)
            Assert.Equal(PlayerData.player_data[plane, column] + 3 * step, PlayerData.plane_config_data[plane, column]);
    }

    [Fact]
    public void Reset_stamps_both_play_times_with_the_local_time_of_day_in_seconds()
    {
        _context.Clock.TimeOfDay = new TimeSpan(0, 21, 7, 9, 900);

        PlayerData.default_data_lode();

        // 21:07:09.900 gives 75600 + 420 + 9 = 76029; the fraction is dropped and not rounded up.
        Assert.Equal(21 * 3600 + 7 * 60 + 9, PlayerData.last_play_time);
        Assert.Equal(PlayerData.last_play_time, PlayerData.current_play_time);
    }

    [Fact]
    public void Reset_installs_new_tables_and_leaves_an_earlier_snapshot_alone()
    {
        var before = RecordSamples.Distinct();
        PlayerData.hisory_data_load(before);
        var snapshot = new game_data();

        PlayerData.default_data_lode();

        // A reset that wrote into the existing arrays could change the snapshot as well. The
        // expectation is a fresh Distinct, which yields the same values on each call, because
        // before could have been altered in the same way.
        RecordSamples.AssertSame(RecordSamples.Distinct(), snapshot);
    }

    [Fact]
    public void Install_then_snapshot_gives_back_all_23_fields_and_drops_fuel_tank()
    {
        var record = RecordSamples.Distinct();
        record.fuel_tank = 99;

        PlayerData.hisory_data_load(record);
        var snapshot = new game_data();

        Assert.Equal(0, snapshot.fuel_tank);
        // Cleared only after the install, so that the comparison covers the other 23 fields
        // against a snapshot whose fuel_tank is 0.
        record.fuel_tank = 0;
        RecordSamples.AssertSame(record, snapshot);
    }
}
