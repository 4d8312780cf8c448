/*
 * Runs the desktop program in child processes and judges it by exit code, output and error lines.
 * RecordLevel makes a genuine replay in the test's temporary data folder, and Run starts the
 * program on that folder and keeps the verdict lines. Exit code 0 means the replay matched,
 * DesyncExitCode that it ended otherwise, and DamagedExitCode that it could not be played. Option
 * conflicts are tested on CommandLine.Parse alone, with no process started.
 */
using Cratewing.Desktop.Launch;
using Cratewing.Platform.Replay;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Replay;

/// <summary>
/// The desktop game as a player runs it, each run a process of its own: a headless run leaves a replay
/// in the data folder, and <c>--replay</c> checks it in another process, as a replay is always played.
/// </summary>
public sealed class ReplayLaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the cases do not share a data
    /// folder.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_level_played_headless_leaves_a_replay_that_verifies_and_changes_nothing_in_the_data_folder()
    {
        var file = RecordLevel();
        // Taken after the recording, so the recorded replay belongs to the expected contents and
        // only what the checking run does can make a difference.
        var before = Contents();

        var (code, output, errors) = Run("--headless", "--replay", file);

        Assert.True(code == 0, errors);
        var line = Assert.Single(output);
        Assert.Matches(@"^level 1 lost score \d+ stars 0 coins \d+ diamonds \d+ seconds [\d.]+$", line);
        Assert.Equal(ReplayFormat.Read(File.ReadAllBytes(file)).Outcome, line);
        Assert.Equal(before, Contents());
    }

    /// <summary>
    /// One case changes the input and leaves the recorded outcome; the other changes the outcome
    /// and leaves the input. Both keep the "level 1 " prefix that the test looks for.
    /// </summary>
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
        // Writing the changed replay anew gives it a valid header and checksum, so the run must
        // fail on the comparison of results and not as a damaged file.
        File.WriteAllBytes(changed, ReplayFormat.Write(apply(replay)));

        var (code, output, _) = Run("--headless", "--replay", changed);

        Assert.True(code == ReplayLaunch.DesyncExitCode, change);
        Assert.StartsWith("desync: recorded \"level 1 ", Assert.Single(output));
    }

    /// <summary>
    /// Null bytes stand for a file that does not exist. Most other rows are well-formed files with
    /// one value out of range, so the refusal comes from the check of that value. In the row about
    /// total length, 150,000 frames of 0.1 s add up to 15,000 s, above the 14,400 s allowed.
    /// </summary>
    public static TheoryData<string, byte[]?, string> Unplayable => new()
    {
        { "missing", null, "there is no such file" },
        { "empty", [], "it is empty" },
        { "text", "not a replay"u8.ToArray(), "not a Cratewing replay" },
        { "cut short", ReplayFormat.Write(ReplaySamples.Level())[..30], "cut short" },
        { "a replay of a scene this build lacks", ReplayFormat.Write(ReplaySamples.Level() with { Scene = 999 }), "scene 999" },
        { "a replay whose record is no record", ReplayFormat.Write(ReplaySamples.Level() with { Scene = 1 }), "player record inside is unreadable" },
        { "a replay of the main menu", ReplayFormat.Write(ReplaySamples.Level() with { Scene = 0 }), "scene 0, which is not a level" },
        { "a game clock no run reaches", ReplayFormat.Write(ReplaySamples.Level() with { Clock = 1e116 }), "game clock is 1E+116 s" },
        { "a frame count no run reaches", ReplayFormat.Write(ReplaySamples.Level() with { FrameCount = long.MaxValue }), "frame count" },
        { "a physics accumulator no frame holds", ReplayFormat.Write(ReplaySamples.Level() with { Accumulator = 50 }), "physics accumulator" },
        { "a time scale the game never sets", ReplayFormat.Write(ReplaySamples.Level() with { TimeScale = 1e30f }), "time scale" },
        { "a frame rate the game never sets", ReplayFormat.Write(ReplaySamples.Level() with { TargetFrameRate = -5 }), "target frame rate is -5" },
        { "more frames than a replay holds", ReplayFormat.Write(ReplaySamples.Level([.. Enumerable.Repeat(new ReplayFrame(0, default, 0, 0, []), ReplayFormat.MaxFrames + 1)])), "more than a level can have" },
        { "frames lasting longer than an afternoon", ReplayFormat.Write(ReplaySamples.Level([.. Enumerable.Repeat(new ReplayFrame(0.1f, default, 0, 0, []), 150_000)])), "more than 14400 s" },
        { "a replay of the fixed-key format", FormatOne(ReplayFormat.Write(ReplaySamples.Level() with { Scene = 1 })), "made by another version of the game" },
    };

    // The first format's frames held fixed keys; its files carry version 1 in the header.
    private static byte[] FormatOne(byte[] file)
    {
        // Changes the array it was given and returns the same one, which suits callers that pass
        // the fresh result of Write.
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
        // Run has already dropped error lines without the "cratewing:" prefix, so Single counts
        // verdicts and ignores log lines.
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
        // The parser alone must report the conflict, and its message must name --replay, whichever
        // other option was given.
        var parsed = CommandLine.Parse(["--replay", "x.cwreplay", .. other]);

        Assert.Contains("--replay", parsed.Error);
    }

    [Fact]
    public void Replay_takes_a_file()
    {
        // The value after the equals sign is kept whole, so a path with a space survives.
        Assert.Equal("a b.cwreplay", CommandLine.Parse(["--replay=a b.cwreplay", "--headless"]).Options!.Replay);
        Assert.Equal("--replay needs a value", CommandLine.Parse(["--replay"]).Error);
    }

    // Nobody at the stick: the first level is lost within two minutes, and its replay is written.
    private string RecordLevel()
    {
        // The fixed seed makes the level the same for each test that records it. An exit code
        // other than 0 fails here, with the errors as the message, before the file is looked for.
        var (code, _, errors) = Run("--headless", "--scene", "1", "--frames", "7200", "--seed", "4");
        Assert.True(code == 0, errors);
        // GetFiles looks only in the folder itself, so files in subfolders are not counted;
        // exactly one replay must lie there.
        return Assert.Single(Directory.GetFiles(Path.Combine(_temp.Path, ReplayShelf.FolderName)));
    }

    /// <summary>
    /// Maps each path to the file's bytes, subfolders included, so an added, removed or rewritten
    /// file makes a difference. Ordinal sorting keeps the order independent of culture and of the
    /// file system.
    /// </summary>
    private SortedDictionary<string, byte[]> Contents() =>
        new(Directory.GetFiles(_temp.Path, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes), StringComparer.Ordinal);

    private (int Code, string[] Output, string Errors) Run(params string[] args)
    {
        var (code, output, errors) = DesktopProcess.Run(_temp.Path, args);
        // The game's own log lines go to the error stream too; only the run's one-line verdicts are checked.
        return (code, output, string.Join('\n', errors.Where(l => l.StartsWith("cratewing:", StringComparison.Ordinal))));
    }
}
