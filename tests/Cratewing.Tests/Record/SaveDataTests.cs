/*
 * Drives save_system.save_data against the real temporary folder and against a faulty wrapper
 * around it, then looks at what is left on disk, in the log and in the failure notices. Each test
 * fills the static PlayerData first, since that is what gets saved.
 */
using Cratewing.Record;

namespace Cratewing.Tests.Record;

public sealed class SaveDataTests : IDisposable
{
    private readonly RecordTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void A_failed_save_keeps_the_previous_file_and_is_logged()
    {
        PlayerData.hisory_data_load(RecordSamples.Distinct());
        save_system.save_data();
        var before = _context.ReadFile(save_system.SaveFileName);
        // Swapped in only after the first save has reached the disk. It wraps the same folder, so
        // the file can still be read directly afterwards.
        RecordServices.Configure(new FaultyDataFolder(_context.Folder) { FailWrites = true }, _context.Log, _context.Clock);
        // Changes the record between the saves, so a write that got through could show in the
        // bytes.
        PlayerData.coin = 1;

        save_system.save_data();

        Assert.Equal(before, _context.ReadFile(save_system.SaveFileName));
        var line = Assert.Single(_context.Log.Lines);
        Assert.Contains(_context.Folder.PathOf(save_system.SaveFileName), line);
    }

    [Theory]
    [InlineData(true, save_system.DiskFullNotice)]
    [InlineData(false, save_system.FailedNotice)]
    public void A_failed_save_tells_the_player_why(bool diskFull, string notice)
    {
        // Exactly one fault is on: true fails the writes and expects DiskFullNotice, false denies
        // them and expects FailedNotice.
        RecordServices.Configure(new FaultyDataFolder(_context.Folder) { FailWrites = diskFull, DenyWrites = !diskFull }, _context.Log, _context.Clock);
        var told = new List<string>();
        void Tell(string text) => told.Add(text);
        save_system.SaveFailed += Tell;
        try
        {
            PlayerData.default_data_lode();
            save_system.save_data();
        }
        finally
        {
            // The event is static, so a handler left behind would outlive this test.
            save_system.SaveFailed -= Tell;
        }

        Assert.Equal([notice], told);
        Assert.False(_context.Folder.Exists(save_system.SaveFileName));
    }

    [Fact]
    public void A_save_leaves_only_the_save_file_behind()
    {
        PlayerData.default_data_lode();

        save_system.save_data();
        // The second save has an existing file to replace, which the first did not.
        save_system.save_data();

        Assert.Equal([".game_data.quarvel"], _context.Temp.FileNames());
    }

    [Fact]
    public void A_half_written_temporary_file_from_a_crash_changes_nothing()
    {
        var record = RecordSamples.Distinct();
        PlayerData.hisory_data_load(record);
        save_system.save_data();
        var whole = _context.ReadFile(save_system.SaveFileName);
        _context.WriteFile(save_system.SaveFileName + ".0f8fad5bd9cb469fa16570867728950e.tmp", whole[..100]);

        RecordSamples.AssertSame(record, save_system.load_data(save_system.SaveFileName)!);
        save_system.save_data();

        Assert.Equal(whole, _context.ReadFile(save_system.SaveFileName));
        Assert.Empty(_context.Log.Lines);
    }
}
