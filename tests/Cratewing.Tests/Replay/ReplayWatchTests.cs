/*
 * Records a course run, writes it to a file and opens it with ReplayWatch while a player's own
 * record, settings and data folder are in use. Setup leaves that player with a record in memory
 * that differs from the one on disk, so a test can tell whether the live record came back or the
 * file was merely loaded again. The record and its folder are static, in PlayerData and
 * RecordServices, so the checks read them there once the watch is closed or refused.
 */
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Replay;

/// <summary>Watching a replay from inside the game: it plays as recorded, pauses, and hands the game back its record and files untouched.</summary>
public sealed class ReplayWatchTests : IDisposable
{
    private readonly CourseRun _course = new();
    private readonly TempFolder _player = new();

    private static bool IsCourse(int scene) => scene == Course.CourseScene;

    public void Dispose()
    {
        _course.Dispose();
        _player.Dispose();
    }

    /// <summary>A recorded course run, stamped as this build's, and a player with a record and a save file of their own.</summary>
    private (string File, LevelReplay Replay, PlatformServices Player) Setup()
    {
        var recorded = CourseRun.Read(_course.Record(CourseRun.Flying, CourseRun.Uneven)!);
        // Opening refuses a replay whose version is not this build's, so the recorded run is
        // stamped with the current one to be accepted.
        var replay = recorded with { GameVersion = BuildVersion.Full };
        var file = Path.Combine(_player.Path, "run.cwreplay");
        File.WriteAllBytes(file, ReplayFormat.Write(replay));

        var folder = new DiskDataFolder(Path.Combine(_player.Path, "data"));
        var player = PlatformServices.Headless(folder, new InMemorySettingsStore());
        RecordServices.Configure(folder, player.Log, player.Clock);
        PlayerData.default_data_lode();
        PlayerData.coin = 4242;
        // 4242 goes to the save file, and the 4343 set next stays in memory alone. Finding 4343
        // after a watch therefore shows that the live record was put back.
        save_system.save_data();
        PlayerData.coin = 4343;
        player.Settings.SetInt("kept", 5);
        return (file, replay, player);
    }

    [Fact]
    public void A_watched_replay_ends_as_recorded_and_the_game_gets_its_record_and_files_back()
    {
        var (file, replay, player) = Setup();
        var saveFile = File.ReadAllBytes(player.DataFolder.PathOf(save_system.SaveFileName));

        // The block must end before the checks on the player's state: disposing the watch is what
        // hands the record and the folder back.
        using (var watch = ReplayWatch.Open(file, player, Course.Scenes(), IsCourse, Course.Referee, out var problem) ?? throw new InvalidOperationException(problem))
        {
            Assert.NotEqual(4343, PlayerData.coin);
            watch.PlayToEnd();
            Assert.Equal(replay.Outcome, Course.Referee(watch.Host.Scene));
            Assert.False(watch.HasFrames);
        }

        Assert.Equal(4343, PlayerData.coin);
        Assert.Same(player.DataFolder, RecordServices.Folder);
        Assert.Equal(saveFile, File.ReadAllBytes(player.DataFolder.PathOf(save_system.SaveFileName)));
        Assert.Equal(5, player.Settings.GetInt("kept"));
        // The player never set this key, so finding it would mean that watching had written to
        // their own settings.
        Assert.False(player.Settings.HasKey(SettingsKeys.InputSensor));
    }

    [Fact]
    public void A_paused_replay_runs_no_frame_until_it_goes_on()
    {
        var (file, _, player) = Setup();
        using var watch = ReplayWatch.Open(file, player, Course.Scenes(), IsCourse, Course.Referee, out var problem) ?? throw new InvalidOperationException(problem);
        watch.RunFrame();
        var frames = watch.Host.Engine.Time.FrameCount;

        watch.Paused = true;
        for (var i = 0; i < 10; i++)
            watch.RunFrame();
        // Ten calls while paused must leave the engine's frame count where the one running frame
        // put it.
        Assert.Equal(frames, watch.Host.Engine.Time.FrameCount);

        watch.Paused = false;
        watch.RunFrame();
        Assert.Equal(frames + 1, watch.Host.Engine.Time.FrameCount);
    }

    [Theory]
    [InlineData("damaged", "the replay is damaged")]
    [InlineData("other version", "recorded by version 0.1")]
    [InlineData("unknown scene", "scene 9, which is not a level of this build")]
    public void A_replay_that_cannot_be_watched_says_why_and_changes_nothing(string kind, string reason)
    {
        var (file, replay, player) = Setup();
        // The damaged file is cut to its first 40 bytes. The other two are complete files, refused
        // for their version or for a scene that IsCourse turns down.
        var bytes = kind switch
        {
            "damaged" => File.ReadAllBytes(file)[..40],
            "other version" => ReplayFormat.Write(replay with { GameVersion = "0.1" }),
            _ => ReplayFormat.Write(replay with { Scene = 9 }),
        };
        File.WriteAllBytes(file, bytes);

        Assert.Null(ReplayWatch.Open(file, player, Course.Scenes(), IsCourse, Course.Referee, out var problem));

        Assert.Contains(reason, problem);
        Assert.Equal(4343, PlayerData.coin);
        Assert.Same(player.DataFolder, RecordServices.Folder);
    }
}
