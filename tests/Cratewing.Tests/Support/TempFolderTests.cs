/*
 * Writes real files into temp folders and checks that disposing the owner, a Scenario or the
 * TempFolder itself, removes them from disk.
 */
using Cratewing.Platform.Replay;

namespace Cratewing.Tests.Support;

public class TempFolderTests
{
    [Fact]
    public void A_scenario_keeps_its_data_in_memory_and_a_folder_it_was_asked_for_goes_when_it_is_disposed()
    {
        var inMemory = Scenario.Build(scene => scene.Create("a"));
        var disposed = Scenario.Build(scene => scene.Create("b"));
        File.WriteAllText(Path.Combine(disposed.Folder.Path, "left.txt"), "x");

        disposed.Dispose();

        Assert.IsType<MemoryDataFolder>(inMemory.Services.DataFolder);
        // Folder still returns the disposed TempFolder, since Dispose leaves the scenario's field
        // set, so this looks at the path that was deleted instead of making a new folder.
        Assert.False(Directory.Exists(disposed.Folder.Path));
        Assert.StartsWith($"cratewing-tests-{Environment.ProcessId}-", Path.GetFileName(disposed.Folder.Path));
    }

    [Fact]
    public void A_disposed_folder_is_gone_with_what_was_written_in_it()
    {
        var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "inner"));
        File.WriteAllText(Path.Combine(folder.Path, "inner", "file.txt"), "x");

        folder.Dispose();

        Assert.False(Directory.Exists(folder.Path));
    }
}
