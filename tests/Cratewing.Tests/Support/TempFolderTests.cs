namespace Cratewing.Tests.Support;

public class TempFolderTests
{
    [Fact]
    public void A_disposed_scenario_leaves_no_folder_and_an_undisposed_one_sits_in_this_run_s_folder()
    {
        var kept = Scenario.Build(scene => scene.Create("a"));
        var disposed = Scenario.Build(scene => scene.Create("b"));
        File.WriteAllText(Path.Combine(disposed.Folder.Path, "left.txt"), "x");

        disposed.Dispose();

        Assert.False(Directory.Exists(disposed.Folder.Path));
        var runFolder = Path.GetFileName(Path.GetDirectoryName(kept.Folder.Path));
        Assert.StartsWith($"cratewing-tests-{Environment.ProcessId}-", runFolder);
        Assert.Equal(Path.GetDirectoryName(kept.Folder.Path), Path.GetDirectoryName(disposed.Folder.Path));
    }
}
