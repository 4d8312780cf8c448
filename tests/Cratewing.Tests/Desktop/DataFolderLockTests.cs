/*
 * Checks the lock that keeps two copies of the game off one data folder, partly by calling
 * DataFolderLock.TryTake and partly by running the game as a separate process. TryTake returns a
 * lock to dispose, or null when the folder is held. The process tests look at the exit code, the
 * output and the files in the folder. The game must take the lock before its start-up clean-up,
 * since that deletes temporary files which a running copy may still be writing.
 */
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_held_folder_cannot_be_locked_again_until_its_holder_lets_go()
    {
        var first = DataFolderLock.TryTake(_temp.Path, _log);

        Assert.NotNull(first);
        // The refusal holds within one process too, and it is a plain null with nothing logged.
        Assert.Null(DataFolderLock.TryTake(_temp.Path, _log));
        first.Dispose();
        using var again = DataFolderLock.TryTake(_temp.Path, _log);
        Assert.NotNull(again);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_second_copy_of_the_game_on_a_folder_says_so_and_exits_1_touching_nothing()
    {
        File.WriteAllBytes(Path.Combine(_temp.Path, ".game_data.quarvel"), [1, 2, 3]);
        File.WriteAllText(Path.Combine(_temp.Path, "settings.json"), "{}");
        // A temporary file like this is what start-up clears away, so its survival shows that the
        // second copy stopped before the clean-up.
        File.WriteAllText(Path.Combine(_temp.Path, ".game_data.quarvel.0123.tmp"), "a save under way");
        using var running = DataFolderLock.TryTake(_temp.Path, _log);
        // Taken after the lock, so the lock file is in both listings.
        var before = Contents();

        var (code, output, errors) = DesktopProcess.Run(_temp.Path, "--headless", "--scene", "0", "--frames", "5");

        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.Equal([DataFolderLock.HeldMessage], errors);
        Assert.Equal(before, Contents());
    }

    [Fact]
    public void Start_up_removes_the_temporary_files_a_crash_left_and_nothing_else()
    {
        string[] left = ["replays/20260101T120000000Z-scene-01.cwreplay.0f8fad5bd9cb469fa16570867728950e.tmp", "cache/first-frame-0.txt.3b1f2c.tmp",
            "cache/pictures/coin.picture.77aa.tmp", "cache/clips/coin_get.clip.tmp", ".game_data.quarvel.5d41402abc4b2a76b9719d911017c592.tmp"];
        // The last name ends in .tmp and yet must stay: the clean-up goes by place as well as by
        // ending.
        string[] kept = ["replays/20260101T120000000Z-scene-01.cwreplay", "cache/pictures/coin.picture", "screenshots/old.tmp"];
        foreach (var name in left.Concat(kept))
        {
            var path = Path.Combine(_temp.Path, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "x");
        }

        var (code, _, _) = DesktopProcess.Run(_temp.Path, "--headless", "--scene", "0", "--frames", "1");

        Assert.Equal(0, code);
        Assert.All(left, name => Assert.False(File.Exists(Path.Combine(_temp.Path, name)), name));
        Assert.All(kept, name => Assert.True(File.Exists(Path.Combine(_temp.Path, name)), name));
    }

    [Fact]
    public void The_root_of_a_filesystem_is_refused_as_the_data_folder()
    {
        // --levels would touch no file even where the refusal failed.
        var (code, output, errors) = DesktopProcess.Run("/", "--levels");

        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.Contains(errors, line => line.Contains("it is the root of a filesystem", StringComparison.Ordinal));
    }

    [Fact]
    public void The_lock_ends_with_the_process_that_held_it_however_it_ends()
    {
        // No --frames is given, so no frame count ends the game while the test waits for its lock.
        using var game = DesktopProcess.Start(_temp.Path, "--headless", "--scene", "0");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // Getting the lock here means the game does not hold it yet. It is given back at once,
        // because the game needs it; a null ends the wait.
        while (DataFolderLock.TryTake(_temp.Path, _log) is { } free)
        {
            free.Dispose();
            Assert.True(DateTime.UtcNow < deadline && !game.HasExited, "the game never locked its data folder");
            Thread.Sleep(50);
        }

        // Kill gives the game no chance to dispose its lock, so the release has to come from the
        // operating system.
        game.Kill(entireProcessTree: true);
        game.WaitForExit();

        using var taken = DataFolderLock.TryTake(_temp.Path, _log);
        Assert.NotNull(taken);
    }

    // The lock file cannot be read while it is held, and holds nothing.
    private SortedDictionary<string, string> Contents() =>
        new(Directory.GetFiles(_temp.Path, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, path => Path.GetFileName(path) == DataFolderLock.FileName ? "" : Convert.ToHexString(File.ReadAllBytes(path))), StringComparer.Ordinal);
}
