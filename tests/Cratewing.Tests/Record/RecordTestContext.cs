using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Tests.Platform;

namespace Cratewing.Tests.Record;

/// <summary>Points the record services at a fresh temporary folder, a collecting log and a fixed clock.</summary>
internal sealed class RecordTestContext : IDisposable
{
    public RecordTestContext()
    {
        RecordServices.Configure(Temp.Folder, Log, Clock);
    }

    public TempDataFolder Temp { get; } = new();

    public DiskDataFolder Folder => Temp.Folder;

    public MemoryLog Log { get; } = new();

    public FixedClock Clock { get; } = new(new TimeSpan(13, 45, 30));

    public void WriteFile(string name, byte[] bytes) => File.WriteAllBytes(Folder.PathOf(name), bytes);

    public byte[] ReadFile(string name) => File.ReadAllBytes(Folder.PathOf(name));

    public void Dispose() => Temp.Dispose();
}
