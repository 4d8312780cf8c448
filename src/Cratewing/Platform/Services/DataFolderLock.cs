namespace Cratewing.Platform.Services;

/// <summary>
/// One copy of the game per data folder: two would save over each other's progress. The lock is the
/// operating system's own on an open file in the folder, so it ends with the process that holds it,
/// however that process ends, and a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".cratewing.lock";

    public const string HeldMessage = "Cratewing is already running with this data folder";

    // What opening a file another process has locked throws: EAGAIN on Linux, EWOULDBLOCK on macOS,
    // a sharing or lock violation on Windows.
    private static readonly int[] HeldErrors = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the folder's lock; null when another process holds it. A folder where no lock file can be
    /// made (a read-only disk) is used without one, since nothing can be saved there either; the log says so.
    /// </summary>
    public static DataFolderLock? TryTake(string folderPath, ILog log)
    {
        var path = Path.Combine(folderPath, FileName);
        if (Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, out var file, out var problem)
            // A lock file left on a disk that is read-only now still locks when opened for reading.
            || (File.Exists(path) && Open(path, FileMode.Open, FileAccess.Read, out file, out _)))
        {
            return file is null ? null : new DataFolderLock(file);
        }
        log.Write($"Could not lock the data folder with {path} ({problem}); another copy of the game started on it would not be stopped.");
        return new DataFolderLock(null);
    }

    // True when the question is settled: the file is locked for this process, or another holds it (file null).
    private static bool Open(string path, FileMode mode, FileAccess access, out FileStream? file, out string? problem)
    {
        file = null;
        problem = null;
        try
        {
            file = new FileStream(path, mode, access, FileShare.None);
            return true;
        }
        catch (IOException e) when (HeldErrors.Contains(e.HResult))
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    public void Dispose() => _file?.Dispose();
}
