/*
 * Lets eight writers replace one file over and over through WriteAtomically, then checks that no
 * write failed and that one writer's whole content is left.
 */
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform;

public sealed class AtomicWriteTests : IDisposable
{
    private readonly TempDataFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Writers_at_once_each_replace_the_file_whole_and_leave_nothing_behind()
    {
        const int Writers = 8;
        var failures = 0;

        Parallel.For(0, Writers, new ParallelOptions { MaxDegreeOfParallelism = Writers }, writer =>
        {
            // Each writer its own folder object, as another copy of the game would have.
            var folder = new DiskDataFolder(_temp.Folder.Path);
            // Each writer fills its 64 KB with its own number, so a file mixed from two writes
            // would hold more than one distinct byte.
            var bytes = Enumerable.Repeat((byte)writer, 64 * 1024).ToArray();
            for (var i = 0; i < 40; i++)
            {
                try
                {
                    folder.WriteAtomically("/.game_data.quarvel", bytes);
                }
                catch (IOException)
                {
                    Interlocked.Increment(ref failures);
                }
            }
        });

        Assert.Equal(0, failures);
        var saved = File.ReadAllBytes(_temp.Folder.PathOf("/.game_data.quarvel"));
        Assert.Equal(64 * 1024, saved.Length);
        Assert.Single(saved.Distinct());
        // The saved file must be the only one in the folder, so a leftover temporary file fails
        // the test.
        Assert.Equal([".game_data.quarvel"], _temp.FileNames());
    }
}
