/*
 * Drives a ClipCache through a CacheWriteGuard and looks at which files appear. The guard is given
 * a function that tells the room on the disk, so a test can feign a full one. Between Hold and
 * Release, Store returns without writing; after Release the tests poll, as the writes may finish
 * later.
 */
using Cratewing.Desktop.Cache;
using Cratewing.Platform.Services;
using Cratewing.Sound.Synth;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop.Cache;

/// <summary>The cache writes only where that costs the player nothing: never on a nearly full disk, never before the run's first save.</summary>
public sealed class CacheWriteGuardTests : IDisposable
{
    private const long Mb = 1024 * 1024;
    private const string Clip = "ui_click_button";

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Two limits show in the rows: 63 MB is refused though it is 31% of the disk, and 500 MB is
    /// refused at 5%. 64 MB of 640 MB, a tenth, is enough.
    /// </summary>
    [Theory]
    [InlineData(63 * Mb, 200 * Mb, false)]
    [InlineData(500 * Mb, 10_000 * Mb, false)]
    [InlineData(64 * Mb, 640 * Mb, true)]
    [InlineData(2_000 * Mb, 10_000 * Mb, true)]
    public void A_nearly_full_disk_gets_no_cache_file(long free, long total, bool written)
    {
        var cache = new ClipCache(_folder.Path, new RecipeKeys("build 1"), new CacheWriteGuard(_ => new DiskRoom(free, total), new CacheFailures(_log)));

        // With no hold, a refused write reaches the caller of Store as an IOException.
        var stored = Xunit.Record.Exception(() => cache.Store(ClipLibrary.Create(Clip)));

        Assert.Equal(written, File.Exists(cache.PathOf(Clip)));
        Assert.Equal(written, stored is null);
        if (!written)
            Assert.IsType<IOException>(stored);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void Held_writes_wait_for_the_release_and_then_all_go()
    {
        var guard = new CacheWriteGuard(DiskRoom.Of, new CacheFailures(_log));
        var cache = new ClipCache(_folder.Path, new RecipeKeys("build 1"), guard);
        guard.Hold();

        cache.Store(ClipLibrary.Create(Clip));
        Assert.False(File.Exists(cache.PathOf(Clip)));

        guard.Release();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Load gives null until a whole file is there, so this also waits out a write still under
        // way.
        while (cache.Load(Clip) is null)
        {
            Assert.True(DateTime.UtcNow < deadline, "the held write never went");
            Thread.Sleep(10);
        }
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_held_write_that_finds_the_disk_full_at_its_release_writes_nothing_and_says_so_once()
    {
        var guard = new CacheWriteGuard(_ => new DiskRoom(Mb, 100 * Mb), new CacheFailures(_log));
        var cache = new ClipCache(_folder.Path, new RecipeKeys("build 1"), guard);
        guard.Hold();
        cache.Store(ClipLibrary.Create(Clip));
        cache.Store(ClipLibrary.Create("coin_get"));

        guard.Release();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // The log line is the sign that the release was acted on; looking for a missing file any
        // sooner would prove nothing.
        while (_log.Lines.Count == 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the held writes never went");
            Thread.Sleep(10);
        }

        // Two clips were held, yet one line is logged.
        Assert.Contains("too little to spend on the cache", Assert.Single(_log.Lines));
        Assert.False(File.Exists(cache.PathOf(Clip)));
    }
}
