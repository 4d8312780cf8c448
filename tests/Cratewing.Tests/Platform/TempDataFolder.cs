using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>A data folder on disk in a fresh temporary directory, removed again on dispose.</summary>
internal sealed class TempDataFolder : IDisposable
{
    private readonly TempFolder _temp = new();

    public TempDataFolder()
    {
        Folder = new DiskDataFolder(_temp.Path);
    }

    public DiskDataFolder Folder { get; }

    /// <summary>The names in the folder, sorted, so tests can say exactly what is left behind.</summary>
    public string[] FileNames() =>
        Directory.GetFileSystemEntries(Folder.Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose() => _temp.Dispose();
}
