/*
 * Puts hand-built replays on a shelf in a temporary folder and checks what is left on disk. The
 * cases cover the limit on kept files, two replays stamped with the same moment, and a folder that
 * cannot be created. Each test makes its own folder and shelf, so no files carry over between
 * them.
 */
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Replay;

public class ReplayShelfTests
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Only_the_newest_twenty_replays_are_kept()
    {
        using var temp = new TempFolder();
        var shelf = new ReplayShelf(temp.Path, new MemoryLog());

        for (var i = 0; i < 25; i++)
            shelf.Put(ReplaySamples.Level() with { Scene = 1 + i % 20 }, Noon.AddMinutes(i));

        var kept = shelf.Files();
        Assert.Equal(ReplayShelf.Kept, kept.Count);
        // The list runs oldest first. Of 25 puts a minute apart, i = 0 to 4 are dropped, so the
        // first one left is i = 5: 12:05, scene 1 + 5 % 20 = 6. The last is i = 24: 12:24, scene 1
        // + 24 % 20 = 5.
        Assert.EndsWith("20261224T120500000Z-scene-06.cwreplay", kept[0]);
        Assert.EndsWith("20261224T122400000Z-scene-05.cwreplay", kept[^1]);
        Assert.All(kept, file => ReplayFormat.Read(File.ReadAllBytes(file)));
    }

    [Fact]
    public void Levels_ending_in_the_same_moment_keep_a_file_each()
    {
        using var temp = new TempFolder();
        var shelf = new ReplayShelf(temp.Path, new MemoryLog());

        var first = shelf.Put(ReplaySamples.Level(), Noon);
        var second = shelf.Put(ReplaySamples.Level(), Noon);

        Assert.NotEqual(first, second);
        Assert.Equal(2, shelf.Files().Count);
    }

    [Fact]
    public void A_replay_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        using var temp = new TempFolder();
        // A file where the folder should be: nothing can be written under it.
        File.WriteAllText(Path.Combine(temp.Path, ReplayShelf.FolderName), "in the way");
        var log = new MemoryLog();
        var shelf = new ReplayShelf(temp.Path, log);

        Assert.Null(shelf.Put(ReplaySamples.Level(), Noon));

        Assert.Contains(log.Lines, line => line.StartsWith("Could not keep the replay of scene 3", StringComparison.Ordinal));
    }
}
