/*
 * Turns names into paths under one root folder and does the file work there, letting failures
 * reach the caller as exceptions. WriteAtomically saves through a uniquely named temporary file
 * and removes it on failure. ClearTemporary finds by name pattern those that a process which died
 * mid-write could not remove, so the two must agree on that naming.
 */
namespace Cratewing.Platform.Services;

/// <summary>The data folder on disk; created on first use.</summary>
public sealed class DiskDataFolder : IDataFolder
{
    public DiskDataFolder(string path)
    {
        // Made absolute once, so a later change of working directory does not move the folder.
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// "a.json" and "/a.json" give the same path.
    /// </summary>
    public string PathOf(string name) => Path + (name.StartsWith('/') ? name : "/" + name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public bool IsFolder(string name) => Directory.Exists(PathOf(name));

    public byte[] ReadWhole(string name, int maxBytes) => BoundedFile.ReadWhole(PathOf(name), maxBytes);

    public Stream Create(string name) => new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None);

    public void Delete(string name) => File.Delete(PathOf(name));

    public void WriteAtomically(string name, ReadOnlySpan<byte> bytes)
    {
        var target = PathOf(name);
        // Each write has a temporary file of its own, so no two writers ever share one.
        var temporary = $"{target}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // The stream must be closed by now: Windows refuses to rename a file held open with
            // FileShare.None.
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public string? ClearTemporary(string name, string asideName)
    {
        // Older builds wrote every save through "name.tmp"; a folder of that name kept them from saving.
        var temporary = PathOf(name) + ".tmp";
        if (Directory.Exists(temporary))
        {
            var aside = PathOf(asideName);
            Directory.Move(temporary, aside);
            return $"moved the folder {temporary}, which was in the way of saving, to {aside}";
        }
        // For "/settings.json" the pattern is "settings.json.*.tmp", which misses plain
        // "settings.json.tmp"; that one is checked separately below.
        var left = Directory.EnumerateFiles(Path, System.IO.Path.GetFileName(PathOf(name)) + ".*.tmp").ToList();
        if (File.Exists(temporary))
            left.Add(temporary);
        if (left.Count == 0)
            return null;
        foreach (var file in left)
            File.Delete(file);
        return $"removed {string.Join(", ", left)}, left by a save that did not finish";
    }

    public string MoveAside(string name, string newName)
    {
        var aside = PathOf(newName);
        // Without overwrite, this throws when the new name is taken, so callers pick a free one
        // first.
        File.Move(PathOf(name), aside);
        return aside;
    }

    /// <summary>
    /// Swallows these failures so that the write's own exception is the one rethrown.
    /// </summary>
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
