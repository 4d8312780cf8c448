using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// Lets the cache write only when that cannot cost the player anything. The cache only saves time, so it
/// writes nothing while the disk is nearly full (under 64 MB or a tenth of it free), and while held, from
/// the start of a run to the end of its first frame, its writes wait, so the player's save gets the room first.
/// </summary>
public sealed class CacheWriteGuard(Func<string, DiskRoom?> measure, CacheFailures failures)
{
    public const long MinFreeBytes = 64L * 1024 * 1024;
    public const double MinFreeShare = 0.10;

    private readonly Lock _gate = new();
    private List<(string Path, Action Write)>? _waiting;

    /// <summary>A guard over the real disk that never holds, so every failure reaches the writer.</summary>
    public static CacheWriteGuard Unheld { get; } = new(DiskRoom.Of, new CacheFailures(new MemoryLog()));

    /// <summary>A guard over the real disk; the writes it holds report their failures to the log once.</summary>
    public static CacheWriteGuard OnDisk(CacheFailures failures) => new(DiskRoom.Of, failures);

    /// <summary>The disk has too little room for the cache.</summary>
    public static bool IsLow(DiskRoom room) => room.Free < MinFreeBytes || room.Free < room.Total * MinFreeShare;

    /// <summary>From now until <see cref="Release"/>, writes wait.</summary>
    public void Hold()
    {
        lock (_gate)
            _waiting ??= [];
    }

    /// <summary>
    /// Writes the cache file at <paramref name="path"/>, or keeps the write for <see cref="Release"/> while held.
    /// Throws <see cref="IOException"/> when the disk is nearly full, and what the write throws.
    /// </summary>
    public void Write(string path, Action write)
    {
        lock (_gate)
        {
            if (_waiting != null)
            {
                _waiting.Add((path, write));
                return;
            }
        }
        WriteNow(path, write);
    }

    /// <summary>Lets the writes that waited go, on other cores, and every later one at once.</summary>
    public void Release()
    {
        List<(string Path, Action Write)>? waiting;
        lock (_gate)
        {
            waiting = _waiting;
            _waiting = null;
        }
        if (waiting is not { Count: > 0 })
            return;
        Task.Run(() =>
        {
            foreach (var (path, write) in waiting)
            {
                try
                {
                    WriteNow(path, write);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    failures.Report(Path.GetDirectoryName(path) ?? path, e);
                }
            }
        });
    }

    private void WriteNow(string path, Action write)
    {
        if (measure(path) is { } room && IsLow(room))
            throw new IOException($"the disk has {room.Free / (1024 * 1024)} MB free, too little to spend on the cache");
        write();
    }
}
