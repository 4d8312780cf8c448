/*
 * Wraps another data folder and passes each call on to it, keeping a tally per file name of the
 * calls to WriteAtomically. Files written through the stream from Create are not counted.
 */
using Cratewing.Platform;

namespace Cratewing.Tests.Menus;

/// <summary>A data folder that counts how often each file is written whole.</summary>
internal sealed class CountingFolder(IDataFolder inner) : IDataFolder
{
    private readonly Dictionary<string, int> _writes = [];

    /// <summary>
    /// A name never written gives 0, which also lets the first write count up from nothing.
    /// </summary>
    public int Writes(string name) => _writes.GetValueOrDefault(name);

    public string Path => inner.Path;

    public string PathOf(string name) => inner.PathOf(name);

    public bool Exists(string name) => inner.Exists(name);

    public Stream OpenRead(string name) => inner.OpenRead(name);

    public Stream Create(string name) => inner.Create(name);

    public void Delete(string name) => inner.Delete(name);

    public void WriteAtomically(string name, ReadOnlySpan<byte> bytes)
    {
        // The count goes up before the inner write, so a write that throws is counted as well.
        _writes[name] = Writes(name) + 1;
        inner.WriteAtomically(name, bytes);
    }

    public string CopyAside(string name, string newName) => inner.CopyAside(name, newName);
}
