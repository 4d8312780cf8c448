using System.Security.Cryptography;
using Cratewing.Platform.Input;

namespace Cratewing.Platform.Replay;

/// <summary>
/// Records each level as it is played, as an input source around the player's devices. When a level
/// scene is about to be built it restarts the random numbers from a fresh seed and notes the engine's
/// clocks, the player record and (from then on) the settings the level reads; each frame it keeps the
/// frame's time and input; when the level has ended, or its scene gives way to another, it writes the
/// replay to the shelf. Build the host with <see cref="Watch"/>'s registry, then <see cref="Attach"/> it.
/// </summary>
public sealed class ReplayRecorder(ReplayRecording parts, IInputSource devices) : IInputSource
{
    private GameHost? _host;
    private LevelReplay? _start;
    private readonly List<ReplayFrame> _frames = [];

    /// <summary>The full path of the last replay written, or null.</summary>
    public string? LastWritten { get; private set; }

    public SceneRegistry Watch(SceneRegistry scenes) => SceneOpenings.Wrap(scenes, Opening, Opened);

    public void Attach(GameHost host)
    {
        _host = host;
        host.FrameEnded += CheckOutcome;
    }

    public void Poll(InputState state, long frame)
    {
        devices.Poll(state, frame);
        if (_start == null || _host == null)
            return;
        // A level left running for hours is kept as far as a replay file can hold, as left unfinished there.
        if (_frames.Count == ReplayFormat.MaxFrames)
        {
            Finish("");
            return;
        }
        _frames.Add(ReplayFrame.Capture(state, _host.Engine.Time.UnscaledFrameTime));
    }

    /// <summary>Writes the level being played, if any, as left unfinished; for a game that is closing.</summary>
    public void Stop() => Finish("");

    private void Opening(Scene scene)
    {
        Finish("");
        // The attract mode's demo is the game playing itself, not a level worth keeping.
        if (_host == null || !parts.IsLevel(scene.Number) || _host.Engine.Demo != null)
            return;
        var seed = parts.Random.Range(int.MinValue, int.MaxValue);
        parts.Random.Reseed(seed);
        parts.Settings.Begin();
        var timeOfDay = parts.Clock.TimeOfDay;
        parts.Clock.Begin();
        var time = _host.Engine.Time;
        _start = new LevelReplay
        {
            GameVersion = parts.GameVersion,
            Scene = scene.Number,
            Seed = seed,
            FrameTime = _host.FixedFrameTime,
            TargetFrameRate = parts.System.TargetFrameRate,
            Clock = time.Clock,
            Accumulator = _host.Accumulator,
            FrameCount = time.FrameCount,
            TimeScale = time.TimeScale,
            TimeOfDay = timeOfDay,
            ClockReadings = [],
            Record = parts.CaptureRecord(),
            SaveFile = parts.CaptureSaveFile(),
            Settings = [],
            Frames = [],
            Outcome = "",
            FinalRecordHash = [],
        };
    }

    // The referee first sees the level as it stands once built, as it does when the replay opens it.
    private void Opened(Scene scene)
    {
        if (_start != null)
            parts.Referee(scene);
    }

    private void CheckOutcome()
    {
        if (_start != null && _host?.Engine.ActiveScene is { } scene && parts.Referee(scene) is { } outcome)
            Finish(outcome);
    }

    private void Finish(string outcome)
    {
        if (_start is not { } start)
            return;
        _start = null;
        var replay = start with
        {
            Settings = parts.Settings.Captured(),
            ClockReadings = parts.Clock.Captured(),
            Frames = _frames.ToArray(),
            Outcome = outcome,
            FinalRecordHash = SHA256.HashData(parts.CaptureRecord()),
        };
        _frames.Clear();
        LastWritten = parts.Shelf.Put(replay, parts.Clock.UtcNow) ?? LastWritten;
    }
}
