/*
 * Maps names to files under one root directory, which the constructor makes absolute and creates,
 * and replaces a file whole by renaming a finished temporary over it.
 */
namespace Cratewing.Platform;

/// <summary>The data folder on disk; created on first use.</summary>
public sealed class DiskDataFolder : IDataFolder
{
    public DiskDataFolder(string path)
    {
        // Resolved once, so a later change of working directory does not move the folder.
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// With Path "/data", both "a.txt" and "/a.txt" give "/data/a.txt".
    /// </summary>
    public string PathOf(string name) => Path + (name.StartsWith('/') ? name : "/" + name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public Stream OpenRead(string name) => new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read);

    public Stream Create(string name) => new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None);

    public void Delete(string name) => File.Delete(PathOf(name));

    public void WriteAtomically(string name, ReadOnlySpan<byte> bytes)
    {
        var target = PathOf(name);
        var temporary = target + ".tmp";
        try
        {
            // The bytes are flushed to disk and the unshared stream closed before the move, so the
            // target keeps its old content until the new is complete.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            // TryDelete swallows I/O and access errors, so the caller still gets the first
            // failure.
            TryDelete(temporary);
            throw;
        }
    }

    public string CopyAside(string name, string newName)
    {
        var copy = PathOf(newName);
        // Replaces an existing copy; DamagedCopy.Keep picks a free name beforehand.
        File.Copy(PathOf(name), copy, overwrite: true);
        return copy;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
