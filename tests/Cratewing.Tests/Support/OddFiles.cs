using System.Diagnostics;

namespace Cratewing.Tests.Support;

/// <summary>Things a file name can be besides a small file, for tests of reading and setting files aside.</summary>
public static class OddFiles
{
    /// <summary>The kinds that can be made on this system: pipes and devices only where they exist.</summary>
    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string> { "huge file", "link to nothing" };
        if (!OperatingSystem.IsWindows())
        {
            kinds.Add("named pipe");
            kinds.Add("link to an endless device");
        }
        return kinds;
    }

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "huge file":
                using (var file = File.Create(path))
                    file.SetLength(3L * 1024 * 1024 * 1024);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, path + ".missing");
                break;
            case "named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>Runs <paramref name="work"/>, failing instead of hanging when it blocks on a pipe.</summary>
    public static T WithinSeconds<T>(Func<T> work, int seconds = 20)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), "still blocked after " + seconds + " s");
        return task.Result;
    }
}
