namespace Cratewing.Platform;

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

    bool Exists(string name);

    Stream OpenRead(string name);

    /// <summary>Creates the file or truncates it.</summary>
    Stream Create(string name);

    void Delete(string name);

    /// <summary>
    /// Replaces a file whole and crash-safely: the bytes go to a temporary file in the same
    /// folder, are flushed to disk, and the temporary file is renamed over the target.
    /// On failure the previous file is left as it was and the exception is rethrown.
    /// </summary>
    void WriteAtomically(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Copies a file aside under a new name; returns that name's full path.</summary>
    string CopyAside(string name, string newName);
}
