namespace Cratewing.Platform.Services;

/// <summary>
/// The app's private data folder. Names are appended to the folder path as they stand
/// (the save file's name starts with a slash), so callers pass "/.game_data.quarvel".
/// </summary>
public interface IDataFolder
{
    /// <summary>The folder's full path.</summary>
    string Path { get; }

    /// <summary>The full path of a name inside the folder.</summary>
    string PathOf(string name);

    /// <summary>Whether a file (not a folder) has the name.</summary>
    bool Exists(string name);

    /// <summary>Whether a folder has the name, where a file is expected.</summary>
    bool IsFolder(string name);

    /// <summary>
    /// The whole content of a file of at most <paramref name="maxBytes"/> bytes. A file (or a link's
    /// final target) that reports no length is read as empty without being opened: devices and pipes
    /// report none, and opening them could hang or never end. Throws <see cref="IOException"/> when the
    /// file is larger than the limit, and what opening it throws.
    /// </summary>
    byte[] ReadWhole(string name, int maxBytes);

    /// <summary>Creates the file or truncates it.</summary>
    Stream Create(string name);

    void Delete(string name);

    /// <summary>
    /// Replaces a file whole and crash-safely: the bytes go to a temporary file of this write's own
    /// in the same folder, are flushed to disk, and the temporary file is renamed over the target.
    /// On failure the previous file is left as it was and the exception is rethrown.
    /// </summary>
    void WriteAtomically(string name, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Clears what a crash during <see cref="WriteAtomically"/> of <paramref name="name"/> may have left:
    /// the temporary files are removed, a folder where older builds put theirs is moved aside under
    /// <paramref name="asideName"/>. Only for the one copy of the game that holds the folder: another's
    /// write under way would go with them. Returns what was done, for the log, or null when nothing was there.
    /// </summary>
    string? ClearTemporary(string name, string asideName);

    /// <summary>Renames a file (whatever it is, a link or a pipe too) aside; returns the new name's full path.</summary>
    string MoveAside(string name, string newName);
}
