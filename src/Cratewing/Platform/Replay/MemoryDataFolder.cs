using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>
/// A data folder that lives in memory, so a replay can save its player record as the level does
/// without ever touching the player's own files.
/// </summary>
public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, byte[]> _files = [];

    public string Path => "(memory)";

    public string PathOf(string name) => Path + Normal(name);

    public bool Exists(string name) => _files.ContainsKey(Normal(name));

    public bool IsFolder(string name) => false;

    public byte[] ReadWhole(string name, int maxBytes)
    {
        var bytes = Find(name);
        return bytes.Length <= maxBytes ? (byte[])bytes.Clone() : throw new IOException($"it is larger than {maxBytes} bytes");
    }

    public Stream Create(string name) => new Keeping(this, Normal(name));

    public void Delete(string name) => _files.Remove(Normal(name));

    public void WriteAtomically(string name, ReadOnlySpan<byte> bytes) => _files[Normal(name)] = bytes.ToArray();

    public string? ClearTemporary(string name, string asideName) => null;

    public string MoveAside(string name, string newName)
    {
        _files[Normal(newName)] = Find(name);
        _files.Remove(Normal(name));
        return PathOf(newName);
    }

    private static string Normal(string name) => name.StartsWith('/') ? name : "/" + name;

    private byte[] Find(string name) =>
        _files.TryGetValue(Normal(name), out var bytes) ? bytes : throw new FileNotFoundException($"{PathOf(name)} does not exist", PathOf(name));

    // A created file holds what was written once it is closed, as on disk.
    private sealed class Keeping(MemoryDataFolder folder, string name) : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
            if (disposing)
                folder._files[name] = ToArray();
            base.Dispose(disposing);
        }
    }
}
