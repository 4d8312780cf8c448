/*
 * Records a level flown by AutoplayInput, reads the replay file back and runs it in a sandbox,
 * then compares the result line and the final player record. Open wires the recording side and
 * Replay the playback side; the replay read from the file is what passes between them. Both sides
 * share the static PlayerData, so the recorded run's record is captured before playback changes
 * it.
 */
using Cratewing.Autoplay;
using Cratewing.Level;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Scenes;
using Cratewing.Scenes.Levels;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Replay;

/// <summary>A real level flown by the autoplay pilot, recorded as the desktop records it, then re-simulated from its replay alone.</summary>
public class AutoplayReplayTests
{
    [Theory]
    [InlineData(1, 3, 20)]
    [InlineData(4, 8, 5)]
    public void An_autoplay_run_replays_to_the_same_result_line_and_the_same_record(int scene, int seed, int flyingSeconds)
    {
        using var temp = new TempFolder();
        var folder = new DiskDataFolder(temp.Path);
        var log = new MemoryLog();
        RecordServices.Configure(folder, log, new FixedClock());
        // Needs RecordServices configured first, because it saves. Level indexes start at zero, so
        // scene 4 is level 3.
        StartPlayer(scene - 1);
        var (host, pilot, recorder) = Open(folder, log, seed);
        host.Start(scene);
        // The pilot lets go after a while, as a player might; with nobody at the stick the level is soon lost.
        var result = LevelRun.Play(host, limitSeconds: 300, stop: () =>
        {
            // The stop callback serves only as a hook to switch the pilot off, after 20 seconds in
            // the first case; returning false means it never ends the run.
            pilot.Flying = host.Engine.Time.Clock < flyingSeconds;
            return false;
        });
        Assert.NotNull(result);
        var finalRecord = RecordSnapshot.Capture();
        var file = recorder.LastWritten;
        Assert.NotNull(file);

        // Another player's record in memory: the replay must bring the recorded one back itself.
        PlayerData.default_data_lode();
        PlayerData.coin = 3;
        var replay = ReplayFormat.Read(File.ReadAllBytes(file));
        var verdict = Replay(replay);

        // The recording counts the level's seconds from its build, the autoplay run from its first frame.
        Assert.StartsWith(result.Line[..result.Line.IndexOf(" seconds", StringComparison.Ordinal)], replay.Outcome);
        Assert.True(verdict.Matches, verdict.Line);
        Assert.Equal(replay.Outcome, verdict.Line);
        Assert.Equal(finalRecord, RecordSnapshot.Capture());
    }

    [Fact]
    public void The_attract_mode_demo_is_never_recorded()
    {
        using var temp = new TempFolder();
        var folder = new DiskDataFolder(temp.Path);
        var log = new MemoryLog();
        RecordServices.Configure(folder, log, new FixedClock());
        StartPlayer(0);
        var (host, pilot, recorder) = Open(folder, log, seed: 2);
        pilot.Flying = false;
        host.Start(0);

        host.RunSeconds((float)AttractMode.IdleSeconds + 1);
        // One second past the idle limit the demo has opened scene 1, a number IsLevel accepts, so
        // the missing replay below is not due to the scene number.
        Assert.Equal(1, host.Scene.Number);
        host.RunSeconds(5);
        host.Scene.FindWithTag(Tags.LevelD)!.Get<level_design>()!.game_over();
        host.RunSeconds(1);

        Assert.Equal(0, host.Scene.Number);
        Assert.Null(recorder.LastWritten);
    }

    /// <summary>
    /// Defaults go in first, as they would overwrite the entries set here, and the save comes last
    /// so that the file on disk holds them all.
    /// </summary>
    private static void StartPlayer(int levelIndex)
    {
        PlayerData.default_data_lode();
        PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] = 1;
        PlayerData.level_total_score[PlayerData.VersionMarkerEntry] = 2;
        PlayerData.current_level = levelIndex;
        PlayerData.player_unlocked_level = levelIndex;
        save_system.save_data();
    }

    /// <summary>
    /// The recorder and the game must share the same random, settings, clock and system objects, or
    /// the recorder would capture sources the game never reads. The recorder also stands between
    /// the pilot and the game as its input.
    /// </summary>
    private static (GameHost Host, AutoplayInput Pilot, ReplayRecorder Recorder) Open(IDataFolder folder, ILog log, int seed)
    {
        var random = new ReseedableRandom(seed);
        var settings = new SettingsCapture(new InMemorySettingsStore());
        var clock = new ClockCapture(new FixedClock());
        var system = new HeadlessSystem();
        var pilot = new AutoplayInput();
        var recorder = new ReplayRecorder(new ReplayRecording
        {
            GameVersion = "test",
            Random = random,
            Settings = settings,
            Clock = clock,
            System = system,
            CaptureRecord = RecordSnapshot.Capture,
            CaptureSaveFile = RecordSnapshot.CaptureSaveFile,
            Referee = Referee(),
            IsLevel = number => number is >= 1 and <= LevelScene.Count,
            Shelf = new ReplayShelf(folder.Path, log),
        }, pilot);
        var services = PlatformServices.Headless(folder, settings) with { Log = log, Clock = clock, Random = random, System = system, Input = recorder };
        var host = new GameHost(services, recorder.Watch(SceneCatalog.Create(_ => null)));
        // Attaching has to wait for the host, whose engine the pilot needs, whereas the scenes are
        // wrapped by Watch before the host is built.
        pilot.Attach(host.Engine);
        recorder.Attach(host);
        return (host, pilot, recorder);
    }

    /// <summary>
    /// No pilot is involved: input comes from the player, and files, settings, clock and random
    /// numbers from the sandbox. The verdict is asked for only after PlayToEnd, with the record as
    /// playback left it.
    /// </summary>
    private static ReplayVerdict Replay(LevelReplay replay)
    {
        var sandbox = ReplaySandbox.Open(replay, new MemoryLog(), out var problem);
        // Open reports failure by returning null and a reason, which becomes the assertion's
        // message.
        Assert.True(sandbox != null, problem);
        var player = new ReplayPlayer(replay, Referee());
        var services = PlatformServices.Headless(sandbox.Folder, sandbox.Settings) with { Clock = sandbox.Clock, Random = sandbox.Random, Input = player };
        player.Start(new GameHost(services, player.Watch(SceneCatalog.Create(_ => null)), replay.FrameTime));
        player.PlayToEnd();
        return player.Verdict(RecordSnapshot.Capture());
    }

    /// <summary>
    /// Each call makes its own LevelWatch, so recording and playback share no state, while the
    /// returned function keeps one watch across all its checks. It gives null for as long as there
    /// is no result.
    /// </summary>
    private static Func<Scene, string?> Referee()
    {
        var watch = new LevelWatch();
        return scene => watch.Check(scene)?.Line;
    }
}
