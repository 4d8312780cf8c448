using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Replay;

/// <summary>
/// Plays the <see cref="Course"/> from the hangar with a replay recorder at the controls, the way the
/// desktop wires one, and plays a recorded replay back in its sandbox.
/// </summary>
internal sealed class CourseRun : IDisposable
{
    private readonly TempFolder _temp = new();

    public CourseRun()
    {
        Shelf = new ReplayShelf(_temp.Path, Log);
        Data = new DiskDataFolder(Path.Combine(_temp.Path, "data"));
    }

    public MemoryLog Log { get; } = new();

    public ReplayShelf Shelf { get; }

    public DiskDataFolder Data { get; }

    /// <summary>What the recorded run's game said at its end.</summary>
    public string? Line { get; private set; }

    public byte[] FinalRecord { get; private set; } = [];

    public GameHost Host { get; private set; } = null!;

    public ReplayRecorder Recorder { get; private set; } = null!;

    /// <summary>A stick pushed right and a little down, fire held, the laser and a tap now and then.</summary>
    public static void Flying(ScriptedInput input, int frame)
    {
        input.Axes = new Vector2(frame % 40 < 25 ? 0.8f : -0.3f, -0.1f);
        if (frame % 15 == 0)
            input.Hold(GameAction.Fire);
        if (frame % 15 == 7)
            input.Release(GameAction.Fire);
        if (frame % 23 == 0)
            input.Press(GameAction.Laser);
        if (frame % 31 == 0)
            input.Tap(new Vector2(frame, -40));
    }

    /// <summary>An uneven window: mostly a 60th, sometimes slower, and a stall longer than a frame may be.</summary>
    public static float Uneven(int frame) => frame % 50 == 49 ? 0.25f : frame % 3 == 0 ? 1f / 45 : 1f / 60;

    /// <summary>Plays from the hangar until the course's replay is written (or the frames run out); returns its file.</summary>
    public string? Record(Action<ScriptedInput, int> script, Func<int, float> frameSeconds, int seed = 11, int frames = 600)
    {
        var clock = new ClockCapture(new TickingClock());
        // The record reads the same clock as the game, as on the desktop.
        RecordServices.Configure(Data, Log, clock);
        PlayerData.default_data_lode();
        PlayerData.coin = 1234;
        save_system.save_data();
        // What the menu changed without saving; the course starts from the save file, as a level does.
        PlayerData.coin = 555;
        var settings = new SettingsCapture(new InMemorySettingsStore());
        settings.SetFloat(SettingsKeys.InputSensor, 2.5f);
        settings.SetInt(SettingsKeys.Score, 7);
        settings.SetInt("unread", 99);
        var random = new ReseedableRandom(seed);
        var system = new HeadlessSystem();
        var input = new ScriptedInput();
        Recorder = new ReplayRecorder(new ReplayRecording
        {
            GameVersion = "test",
            Random = random,
            Settings = settings,
            Clock = clock,
            System = system,
            CaptureRecord = RecordSnapshot.Capture,
            CaptureSaveFile = RecordSnapshot.CaptureSaveFile,
            Referee = Course.Referee,
            IsLevel = number => number == Course.CourseScene,
            Shelf = Shelf,
        }, input);
        var services = PlatformServices.Headless(Data, settings) with { Log = Log, Clock = clock, Random = random, System = system, Input = Recorder };
        Host = new GameHost(services, Recorder.Watch(Course.Scenes()));
        Recorder.Attach(Host);
        Host.Start(Course.HangarScene);
        for (var frame = 0; frame < frames && Recorder.LastWritten == null; frame++)
        {
            script(input, frame);
            Host.RunFrame(frameSeconds(frame));
            Line ??= Course.Referee(Host.Scene);
        }
        FinalRecord = RecordSnapshot.Capture();
        return Recorder.LastWritten;
    }

    /// <summary>Plays a replay back headless in its sandbox, after the record has been changed under it.</summary>
    public static ReplayVerdict Play(LevelReplay replay)
    {
        PlayerData.default_data_lode();
        PlayerData.coin = 1;
        var sandbox = ReplaySandbox.Open(replay, new MemoryLog(), out var problem) ?? throw new InvalidOperationException(problem);
        var player = new ReplayPlayer(replay, Course.Referee);
        var services = PlatformServices.Headless(sandbox.Folder, sandbox.Settings) with { Clock = sandbox.Clock, Random = sandbox.Random, Input = player };
        var host = new GameHost(services, player.Watch(Course.Scenes()), replay.FrameTime);
        player.Start(host);
        player.PlayToEnd();
        return player.Verdict(RecordSnapshot.Capture());
    }

    public static LevelReplay Read(string file) => ReplayFormat.Read(File.ReadAllBytes(file));

    public void Dispose() => _temp.Dispose();

    // A wall clock a second later each time it is read, from a quarter past nine.
    private sealed class TickingClock : IClock
    {
        private TimeSpan _now = new(9, 15, 0);

        public TimeSpan TimeOfDay => _now += TimeSpan.FromSeconds(1);

        public DateTimeOffset UtcNow => new FixedClock().UtcNow;
    }
}
