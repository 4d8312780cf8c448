/*
 * Runs RecordStartup.Run against folders in different states and checks the files left behind, the
 * state in PlayerData and the log. Run loads the save file or the older file, migrates an old
 * record, or starts a new player, and returns whether to show the privacy policy. Files are
 * prepared through Write or _context before Run. Tests of failing moves or writes then call
 * RecordServices.Configure with a FaultyDataFolder around the same folder. Sample records must be
 * built before Run wherever PlayerData is checked afterwards, because building one resets it.
 */
using Cratewing.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Record;

public sealed class RecordStartupTests : IDisposable
{
    /// <summary>
    /// The time comes from the test clock, so the name of a file that is set aside is known in
    /// advance. Changing the clock's default time means changing this and the in-the-way name
    /// below.
    /// </summary>
    private const string DamagedSuffix = ".damaged-20260101T120000Z";

    private readonly RecordTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void First_start_saves_a_new_players_record_and_asks_for_the_privacy_policy()
    {
        var showPrivacy = RecordStartup.Run();

        Assert.True(showPrivacy);
        Assert.Equal([".game_data.quarvel"], _context.Temp.FileNames());
        var saved = save_system.load_data(save_system.SaveFileName);
        Assert.NotNull(saved);
        // Building Defaults resets PlayerData, which does no harm here because the saved record
        // has already been read back from disk.
        RecordSamples.AssertSame(RecordSamples.Defaults(), saved);
        // A new player is saved with marker 0, so the next start counts the record as old.
        // Migrating it sets the same co-pilot prices, 0, 700 and 1300, that the reset has already
        // given it.
        Assert.Equal(0, saved.level_total_score[PlayerData.VersionMarkerEntry]);
        Assert.Empty(_context.Log.Lines);
    }

    [Fact]
    public void An_older_file_alone_is_migrated_into_the_save_file_and_removed()
    {
        var old = OldRecord();
        Write(save_system.OlderSaveFileName, old);

        RecordStartup.Run();

        Assert.Equal([".game_data.quarvel"], _context.Temp.FileNames());
        var saved = save_system.load_data(save_system.SaveFileName)!;
        Assert.Equal([0, 700, 1300], saved.co_pilot_price);
        Assert.Equal(2, saved.level_total_score[PlayerData.VersionMarkerEntry]);
        // The file was written from old earlier, so these two changes affect only the expectation.
        // They are the whole of the migration: the other members must come through untouched.
        old.co_pilot_price = [0, 700, 1300];
        old.level_total_score[PlayerData.VersionMarkerEntry] = 2;
        RecordSamples.AssertSame(old, saved);
        // The live state must match as well, or the next save would write different data over the
        // migrated file.
        RecordSamples.AssertSame(old, new game_data());
    }

    [Fact]
    public void An_old_save_file_is_migrated_in_place()
    {
        var old = OldRecord();
        Write(save_system.SaveFileName, old);

        RecordStartup.Run();

        // A successful migration replaces the file under its own name and leaves no copy aside,
        // unlike the handling of a damaged file.
        Assert.Equal([".game_data.quarvel"], _context.Temp.FileNames());
        var saved = save_system.load_data(save_system.SaveFileName)!;
        Assert.Equal(2, saved.level_total_score[PlayerData.VersionMarkerEntry]);
        Assert.Equal([0, 700, 1300], saved.co_pilot_price);
        Assert.Equal(old.coin, saved.coin);
    }

    [Fact]
    public void A_current_save_file_is_loaded_unchanged_and_not_rewritten()
    {
        var current = RecordSamples.Distinct(marker: 2);
        // With 1 in this entry Run returns false, while a new player's 0 makes it return true.
        // Distinct would otherwise leave a multiple of 7 here.
        current.player_level_score[PlayerData.PrivacyPolicyEntry] = 1;
        Write(save_system.SaveFileName, current);
        var before = _context.ReadFile(save_system.SaveFileName);

        var showPrivacy = RecordStartup.Run();

        Assert.False(showPrivacy);
        RecordSamples.AssertSame(current, new game_data());
        Assert.Equal(before, _context.ReadFile(save_system.SaveFileName));
    }

    [Fact]
    public void With_both_files_the_save_file_wins_and_the_older_one_is_kept_aside()
    {
        var old = OldRecord();
        // The two coin values tell which file a result came from, since the records otherwise
        // share most of their values.
        old.coin = 111;
        Write(save_system.OlderSaveFileName, old);
        var current = RecordSamples.Distinct(marker: 2);
        current.coin = 222;
        Write(save_system.SaveFileName, current);

        RecordStartup.Run();

        Assert.Equal(222, PlayerData.coin);
        Assert.Equal(222, save_system.load_data(save_system.SaveFileName)?.coin);
        var aside = Assert.Single(_context.Temp.FileNames(), n => n.StartsWith("game_data.quarvel.superseded-", StringComparison.Ordinal));
        // FileNames lists bare names while load_data is given names with a leading slash, so the
        // slash is added. The older file must still be readable with its own coins: it is renamed,
        // not migrated.
        Assert.Equal(111, save_system.load_data("/" + aside)?.coin);
        // Compares whole names, so the superseded file, whose name starts the same way, does not
        // count as a match.
        Assert.DoesNotContain("game_data.quarvel", _context.Temp.FileNames());
        Assert.Contains(aside, Assert.Single(_context.Log.Lines));
    }

    [Fact]
    public void With_both_files_an_older_one_that_cannot_be_moved_aside_stays_and_is_never_migrated()
    {
        var old = OldRecord();
        old.coin = 111;
        Write(save_system.OlderSaveFileName, old);
        var current = RecordSamples.Distinct(marker: 2);
        current.coin = 222;
        Write(save_system.SaveFileName, current);
        // Configured after both files are written, and wrapped around the same folder, so the
        // checks below still see the real files. Passing the context's log and clock keeps the log
        // lines visible to the test.
        RecordServices.Configure(new FaultyDataFolder(_context.Folder) { FailMoves = true }, _context.Log, _context.Clock);

        RecordStartup.Run();

        Assert.Equal(222, PlayerData.coin);
        Assert.Equal(222, save_system.load_data(save_system.SaveFileName)?.coin);
        // The older file remains under its own name with its own coins, so neither a migration nor
        // a deletion took place.
        Assert.Equal(111, save_system.load_data(save_system.OlderSaveFileName)?.coin);
        Assert.Contains("it is ignored while the current save file is readable", Assert.Single(_context.Log.Lines));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_save_file_is_migrated_only_while_its_version_marker_is_below_1(int marker, bool migrated)
    {
        var record = RecordSamples.Distinct(marker);
        record.co_pilot_price = [5, 6, 7];
        Write(save_system.SaveFileName, record);

        RecordStartup.Run();

        var saved = save_system.load_data(save_system.SaveFileName)!;
        // The limit lies between 0 and 1: marker 0 gets the new prices and becomes 2, while marker
        // 1 keeps 5, 6, 7 and stays 1.
        Assert.Equal(migrated ? [0, 700, 1300] : [5, 6, 7], saved.co_pilot_price);
        Assert.Equal(migrated ? 2 : marker, saved.level_total_score[PlayerData.VersionMarkerEntry]);
    }

    [Fact]
    public void With_both_files_an_unreadable_save_file_is_kept_aside_and_the_older_one_migrated()
    {
        var old = OldRecord();
        old.coin = 111;
        Write(save_system.OlderSaveFileName, old);
        _context.WriteFile(save_system.SaveFileName, [0, 1, 2, 3]);

        RecordStartup.Run();

        Assert.Equal(111, PlayerData.coin);
        Assert.Equal(2, PlayerData.level_total_score[PlayerData.VersionMarkerEntry]);
        Assert.Equal(111, save_system.load_data(save_system.SaveFileName)?.coin);
        // The older file is gone once its record is saved under the current name, and the
        // unreadable bytes survive beside it.
        Assert.Equal([".game_data.quarvel", ".game_data.quarvel" + DamagedSuffix], _context.Temp.FileNames());
        Assert.Equal([0, 1, 2, 3], _context.ReadFile(save_system.SaveFileName + DamagedSuffix));
    }

    [Fact]
    public void With_both_files_an_unreadable_save_file_that_cannot_be_set_aside_is_not_migrated_over()
    {
        Write(save_system.OlderSaveFileName, OldRecord());
        _context.WriteFile(save_system.SaveFileName, [0, 1, 2, 3]);
        RecordServices.Configure(new FaultyDataFolder(_context.Folder) { FailMoves = true }, _context.Log, _context.Clock);

        RecordStartup.Run();

        // Migrating would have to write over bytes that are stored nowhere else, so both files
        // have to stay where they are.
        Assert.Equal([0, 1, 2, 3], _context.ReadFile(save_system.SaveFileName));
        Assert.True(_context.Folder.Exists(save_system.OlderSaveFileName));
    }

    [Fact]
    public void A_damaged_save_file_is_copied_aside_before_a_new_player_is_saved()
    {
        // A valid beginning that breaks off one byte into the library id, as if writing had
        // stopped there.
        byte[] damaged = [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 12, 2];
        _context.WriteFile(save_system.SaveFileName, damaged);

        var showPrivacy = RecordStartup.Run();

        Assert.True(showPrivacy);
        Assert.Equal([".game_data.quarvel", ".game_data.quarvel" + DamagedSuffix], _context.Temp.FileNames());
        Assert.Equal(damaged, _context.ReadFile(save_system.SaveFileName + DamagedSuffix));
        RecordSamples.AssertSame(RecordSamples.Defaults(), save_system.load_data(save_system.SaveFileName)!);
        // The first line reports the failed load and the second where the file was put. The load
        // just above reads a good file and so adds none.
        Assert.Equal(2, _context.Log.Lines.Count);
        Assert.Contains(_context.Folder.PathOf(save_system.SaveFileName + DamagedSuffix), _context.Log.Lines[1]);
    }

    [Fact]
    public void A_second_damaged_copy_in_the_same_second_does_not_replace_the_first()
    {
        // Takes the name that the start-up will want, since the test clock gives the same second.
        // The new copy must then get the ending -2.
        _context.WriteFile(save_system.SaveFileName + DamagedSuffix, [1, 2, 3]);
        _context.WriteFile(save_system.SaveFileName, [4, 5, 6]);

        RecordStartup.Run();

        Assert.Equal([1, 2, 3], _context.ReadFile(save_system.SaveFileName + DamagedSuffix));
        Assert.Equal([4, 5, 6], _context.ReadFile(save_system.SaveFileName + DamagedSuffix + "-2"));
    }

    [Fact]
    public void A_current_record_under_the_older_name_moves_into_the_save_file_unchanged()
    {
        var record = RecordSamples.Distinct(marker: 2);
        Write(save_system.OlderSaveFileName, record);

        RecordStartup.Run();

        // Marker 2 means there is nothing to migrate, but the record still has to move to the
        // current name, and the older file must go.
        Assert.Equal([".game_data.quarvel"], _context.Temp.FileNames());
        RecordSamples.AssertSame(record, save_system.load_data(save_system.SaveFileName)!);
    }

    [Fact]
    public void A_damaged_older_file_alone_is_copied_aside_and_removed_and_a_new_player_starts()
    {
        _context.WriteFile(save_system.OlderSaveFileName, [9, 9, 9]);

        RecordStartup.Run();

        Assert.Equal([".game_data.quarvel", "game_data.quarvel" + DamagedSuffix], _context.Temp.FileNames());
        Assert.Equal([9, 9, 9], _context.ReadFile(save_system.OlderSaveFileName + DamagedSuffix));
        // 2000 coins is the new player's amount, which shows that nothing was taken from the
        // damaged file.
        Assert.Equal(2000, PlayerData.coin);
        Assert.Contains(_context.Log.Lines, l => l.Contains(_context.Folder.PathOf(save_system.OlderSaveFileName + DamagedSuffix), StringComparison.Ordinal));
    }

    [Fact]
    public void Out_of_range_selections_in_the_save_file_are_repaired_at_start_up()
    {
        var current = RecordSamples.Distinct(marker: 2);
        current.current_level = 40;
        current.player_unlocked_level = -2;
        current.player_current_plane = 7;
        current.current_co_pilot = 3;
        current.current_special_gun = -1;
        Write(save_system.SaveFileName, current);

        RecordStartup.Run();

        // The stored values 40, -2, 7, 3 and -1 each move to the nearest end of their range.
        Assert.Equal((19, 0, 2, 2, 0), (PlayerData.current_level, PlayerData.player_unlocked_level, PlayerData.player_current_plane, PlayerData.current_co_pilot, PlayerData.current_special_gun));
        Assert.Equal(current.coin, PlayerData.coin);
        // Five repairs in one file share a single log line.
        Assert.Single(_context.Log.Lines);
    }

    [Theory]
    [InlineData(-1, 30)]
    [InlineData(0, 30)]
    [InlineData(45, 30)]
    [InlineData(1_000_000, 30)]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    public void A_frame_rate_other_than_30_or_60_reads_as_30(int stored, int read)
    {
        var current = RecordSamples.Distinct(marker: 2);
        current.fps = stored;
        Write(save_system.SaveFileName, current);

        RecordStartup.Run();
        // Saves explicitly, so that the next check sees the repaired rate in the file and not only
        // in PlayerData.
        save_system.save_data();

        Assert.Equal(read, PlayerData.fps);
        Assert.Equal(read, save_system.load_data(save_system.SaveFileName)!.fps);
        // Counted after the reload as well: the file now holds an accepted rate, so the repair is
        // reported once and not again.
        Assert.Equal(stored == read ? 0 : 1, _context.Log.Lines.Count(l => l.Contains($"fps {stored} -> 30", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_older_file_is_kept_when_its_migration_cannot_be_saved()
    {
        Write(save_system.OlderSaveFileName, OldRecord());
        RecordServices.Configure(new FaultyDataFolder(_context.Folder) { FailWrites = true }, _context.Log, _context.Clock);

        RecordStartup.Run();

        // With writes failing, the older file is the only copy of the player's record, so it may
        // be removed only after a successful save.
        Assert.True(_context.Folder.Exists(save_system.OlderSaveFileName));
        Assert.Contains(_context.Log.Lines, line => line.Contains("Could not write the save file"));
    }

    [Fact]
    public void An_unreadable_save_file_that_cannot_be_set_aside_is_never_saved_over()
    {
        byte[] unreadable = [7, 7, 7];
        _context.WriteFile(save_system.SaveFileName, unreadable);
        RecordServices.Configure(new FaultyDataFolder(_context.Folder) { FailMoves = true }, _context.Log, _context.Clock);

        var showPrivacy = RecordStartup.Run();
        // Play goes on in memory, 2000 + 50 = 2050, although the save that follows must be refused
        // to protect the unreadable file.
        PlayerData.coin += 50;
        save_system.save_data();

        Assert.True(showPrivacy);
        Assert.Equal(2050, PlayerData.coin);
        Assert.Equal(unreadable, _context.ReadFile(save_system.SaveFileName));
        Assert.Equal([".game_data.quarvel"], _context.Temp.FileNames());
        Assert.Contains(_context.Log.Lines, l => l.Contains("not saved, so the file stays as it is"));
    }

    [Fact]
    public void Saving_works_again_once_the_record_is_given_a_data_folder_again()
    {
        _context.WriteFile(save_system.SaveFileName, [7, 7, 7]);
        RecordServices.Configure(new FaultyDataFolder(_context.Folder) { FailMoves = true }, _context.Log, _context.Clock);
        RecordStartup.Run();

        // Constructing a context gives the record services a new folder. That must also lift the
        // refusal to save which the first start left behind, or the fresh folder would stay empty.
        using var fresh = new RecordTestContext();
        RecordStartup.Run();

        Assert.Equal([".game_data.quarvel"], fresh.Temp.FileNames());
    }

    public static TheoryData<string> OddFileKinds => OddFiles.Kinds();

    [Theory]
    [MemberData(nameof(OddFileKinds))]
    public void A_save_file_that_is_no_small_file_is_set_aside_without_reading_or_copying_it(string kind)
    {
        OddFiles.Make(kind, _context.Folder.PathOf(save_system.SaveFileName));

        OddFiles.WithinSeconds(RecordStartup.Run);

        // The odd entry ends up under the damaged name, whatever its kind, and the save name is
        // free for a new player's record.
        Assert.Equal([".game_data.quarvel", ".game_data.quarvel" + DamagedSuffix], _context.Temp.FileNames());
        RecordSamples.AssertSame(RecordSamples.Defaults(), save_system.load_data(save_system.SaveFileName)!);
    }

    [Theory]
    [InlineData(".tmp", false)]
    [InlineData(".tmp", true)]
    [InlineData(".0f8fad5bd9cb469fa16570867728950e.tmp", false)]
    public void What_an_unfinished_save_left_is_cleared_at_start_up_so_saving_works(string temporarySuffix, bool folderInTheWay)
    {
        var record = RecordSamples.Distinct(marker: 2);
        Write(save_system.SaveFileName, record);
        // The suffix is added to the full path because the test creates this entry directly with
        // File or Directory, not through the data folder.
        var temporary = _context.Folder.PathOf(save_system.SaveFileName) + temporarySuffix;
        if (folderInTheWay)
            Directory.CreateDirectory(temporary);
        else
            File.WriteAllBytes(temporary, [1, 2]);

        RecordStartup.Run();
        // Differs from the 123456 coins in the file, so reading 4321 back proves that this save
        // got through after the clean-up.
        PlayerData.coin = 4321;
        save_system.save_data();

        Assert.Equal(4321, save_system.load_data(save_system.SaveFileName)?.coin);
        // A leftover file is deleted, but a folder in that place is renamed and kept. In both
        // cases one log line names the path.
        Assert.Equal(folderInTheWay ? [".game_data.quarvel", ".game_data.quarvel.tmp.in-the-way-20260101T120000Z"] : [".game_data.quarvel"], _context.Temp.FileNames());
        Assert.Contains(temporary, Assert.Single(_context.Log.Lines));
    }

    // A record as an older version left it: version marker 0 and its own co-pilot prices.
    private static game_data OldRecord()
    {
        // Marker 0 is below the limit of 1, and the prices 5, 6, 7 differ from the migrated 0,
        // 700, 1300, so a test can see whether a migration ran.
        var old = RecordSamples.Distinct(marker: 0);
        old.co_pilot_price = [5, 6, 7];
        return old;
    }

    /// <summary>
    /// Goes through NrbfBuilder and not save_data, so preparing a file does not depend on
    /// PlayerData or on the saving code under test.
    /// </summary>
    private void Write(string name, game_data record) =>
        _context.WriteFile(name, new NrbfBuilder().Build(NrbfBuilder.GameDataMembers(record)));
}
