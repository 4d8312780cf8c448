using Cratewing.Platform.Services;

namespace Cratewing.Tests.Record;

/// <summary>
/// A data folder on disk whose writes or moves fail on demand, as a full disk or a locked file would,
/// and that counts how often each file is written whole.
/// </summary>
internal sealed class FaultyDataFolder(IDataFolder inner) : IDataFolder
{
    private readonly Dictionary<string, int> _writes = [];

    public bool FailWrites { get; set; }

    public bool FailMoves { get; set; }

    /// <summary>Writes fail as a read-only folder makes them, not for want of room.</summary>
    public bool DenyWrites { get; set; }

    public int Writes(string name) => _writes.GetValueOrDefault(name);

    public string Path => inner.Path;

    public string PathOf(string name) => inner.PathOf(name);

    public bool Exists(string name) => inner.Exists(name);

    public bool IsFolder(string name) => inner.IsFolder(name);

    public byte[] ReadWhole(string name, int maxBytes) => inner.ReadWhole(name, maxBytes);

    public Stream Create(string name) => inner.Create(name);

    public void Delete(string name) => inner.Delete(name);

    public void WriteAtomically(string name, ReadOnlySpan<byte> bytes)
    {
        if (FailWrites)
            throw new IOException("No space left on device", 28);
        if (DenyWrites)
            throw new UnauthorizedAccessException($"Access to the path '{PathOf(name)}' is denied.");
        _writes[name] = Writes(name) + 1;
        inner.WriteAtomically(name, bytes);
    }

    public string? ClearTemporary(string name, string asideName) => inner.ClearTemporary(name, asideName);

    public string MoveAside(string name, string newName) =>
        FailMoves ? throw new UnauthorizedAccessException($"Access to the path '{PathOf(name)}' is denied.") : inner.MoveAside(name, newName);
}
