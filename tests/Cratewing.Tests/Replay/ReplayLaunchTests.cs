using System.Diagnostics;
using Cratewing.Desktop.Launch;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Replay;

/// <summary>
/// The desktop game as a player runs it, each run a process of its own: a headless run leaves a replay
/// in the data folder, and <c>--replay</c> checks it in another process, as a replay is always played.
/// </summary>
public sealed class ReplayLaunchTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_level_played_headless_leaves_a_replay_that_verifies_and_changes_nothing_in_the_data_folder()
    {
        var file = RecordLevel();
        var before = Contents();

        var (code, output, errors) = Run("--headless", "--replay", file);

        Assert.True(code == 0, errors);
        var line = Assert.Single(output);
        Assert.Matches(@"^level 1 lost score \d+ stars 0 coins \d+ diamonds \d+ seconds [\d.]+$", line);
        Assert.Equal(ReplayFormat.Read(File.ReadAllBytes(file)).Outcome, line);
        Assert.Equal(before, Contents());
    }

    public static TheoryData<string, Func<LevelReplay, LevelReplay>> Changes => new()
    {
        { "the stick held up all along", r => r with { Frames = r.Frames.Select(f => f with { Axes = new(0, 1) }).ToArray() } },
        { "another end written down", r => r with { Outcome = r.Outcome.Replace(" lost ", " completed ") } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_replay_that_ends_otherwise_is_one_desync_line_and_exit_3(string change, Func<LevelReplay, LevelReplay> apply)
    {
        var replay = ReplayFormat.Read(File.ReadAllBytes(RecordLevel()));
        var changed = Path.Combine(_temp.Path, "changed.cwreplay");
        File.WriteAllBytes(changed, ReplayFormat.Write(apply(replay)));

        var (code, output, _) = Run("--headless", "--replay", changed);

        Assert.True(code == ReplayLaunch.DesyncExitCode, change);
        Assert.StartsWith("desync: recorded \"level 1 ", Assert.Single(output));
    }

    public static TheoryData<string, byte[]?, string> Unplayable => new()
    {
        { "missing", null, "there is no such file" },
        { "empty", [], "it is empty" },
        { "text", "not a replay"u8.ToArray(), "not a Cratewing replay" },
        { "cut short", ReplayFormat.Write(ReplaySamples.Level())[..30], "cut short" },
        { "a replay of a scene this build lacks", ReplayFormat.Write(ReplaySamples.Level() with { Scene = 999 }), "scene 999" },
        { "a replay whose record is no record", ReplayFormat.Write(ReplaySamples.Level() with { Scene = 1 }), "player record inside is unreadable" },
        { "a replay of the fixed-key format", FormatOne(ReplayFormat.Write(ReplaySamples.Level() with { Scene = 1 })), "made by another version of the game" },
    };

    // The first format's frames held fixed keys; its files carry version 1 in the header.
    private static byte[] FormatOne(byte[] file)
    {
        file[4] = 1;
        return file;
    }

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_file_that_cannot_be_played_is_one_line_and_exit_2(string what, byte[]? bytes, string says)
    {
        var file = Path.Combine(_temp.Path, "unplayable.cwreplay");
        if (bytes != null)
            File.WriteAllBytes(file, bytes);

        var (code, output, errors) = Run("--headless", "--replay", file);

        Assert.True(code == ReplayLaunch.DamagedExitCode, what);
        Assert.Empty(output);
        var error = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"cratewing: cannot play the replay {file}: ", error);
        Assert.Contains(says, error);
    }

    [Theory]
    [InlineData("--scene", "2")]
    [InlineData("--gallery")]
    [InlineData("--autoplay")]
    public void Replay_cannot_be_mixed_with_options_that_choose_the_scene_or_the_input(params string[] other)
    {
        var parsed = CommandLine.Parse(["--replay", "x.cwreplay", .. other]);

        Assert.Contains("--replay", parsed.Error);
    }

    [Fact]
    public void Replay_takes_a_file()
    {
        Assert.Equal("a b.cwreplay", CommandLine.Parse(["--replay=a b.cwreplay", "--headless"]).Options!.Replay);
        Assert.Equal("--replay needs a value", CommandLine.Parse(["--replay"]).Error);
    }

    // Nobody at the stick: the first level is lost within two minutes, and its replay is written.
    private string RecordLevel()
    {
        var (code, _, errors) = Run("--headless", "--scene", "1", "--frames", "7200", "--seed", "4");
        Assert.True(code == 0, errors);
        return Assert.Single(Directory.GetFiles(Path.Combine(_temp.Path, ReplayShelf.FolderName)));
    }

    private SortedDictionary<string, byte[]> Contents() =>
        new(Directory.GetFiles(_temp.Path, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes), StringComparer.Ordinal);

    // The game's statics (the record, the cloud looks' turn) live as long as its process, so each run gets one.
    private (int Code, string[] Output, string Errors) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Cratewing.Desktop.exe" : "Cratewing.Desktop"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_temp.Path);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // The game's own log lines go to the error stream too; only the run's one-line verdicts are checked.
        var verdicts = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("cratewing:", StringComparison.Ordinal));
        return (process.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries), string.Join('\n', verdicts));
    }
}
