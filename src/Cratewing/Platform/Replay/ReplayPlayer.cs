using System.Security.Cryptography;
using Cratewing.Platform.Input;

namespace Cratewing.Platform.Replay;

/// <summary>
/// Plays a level's replay back: opens the scene with the engine's clocks as they were recorded, feeds
/// each recorded frame's input, and tells the host how long each frame lasts (<see cref="NextSeconds"/>).
/// It stops when the frames are used up, the level ends or its scene gives way to another, and then
/// compares the end with the recorded one. The host's services must hold the recorded seed, settings,
/// time of day and player record; the host is built with <see cref="Watch"/>'s registry.
/// </summary>
public sealed class ReplayPlayer(LevelReplay replay, Func<Scene, string?> referee) : IInputSource
{
    private GameHost? _host;
    private Scene? _scene;
    private int _next;
    private string? _outcome;

    public LevelReplay Replay => replay;

    /// <summary>Whether another recorded frame is to be run.</summary>
    public bool HasFrames => _host != null && _outcome == null && _next < replay.Frames.Count && ReferenceEquals(_host.Engine.ActiveScene, _scene);

    /// <summary>The real seconds the next recorded frame ran for.</summary>
    public float NextSeconds => replay.Frames[_next].Seconds;

    public SceneRegistry Watch(SceneRegistry scenes) => SceneOpenings.Wrap(scenes, _ => { }, Opened);

    /// <summary>Puts the host's clocks where they stood when the level was built, and builds it.</summary>
    public void Start(GameHost host)
    {
        _host = host;
        var time = host.Engine.Time;
        time.Clock = replay.Clock;
        time.FrameCount = replay.FrameCount;
        time.TimeScale = replay.TimeScale;
        host.Accumulator = replay.Accumulator;
        host.FixedFrameTime = replay.FrameTime;
        host.Engine.System.TargetFrameRate = replay.TargetFrameRate;
        host.FrameEnded += CheckOutcome;
        host.Start(replay.Scene);
        _scene = host.Engine.ActiveScene;
    }

    /// <summary>Runs every recorded frame that is left.</summary>
    public void PlayToEnd()
    {
        while (HasFrames)
            _host!.RunFrame(NextSeconds);
    }

    public void Poll(InputState state, long frame)
    {
        if (_next < replay.Frames.Count)
            replay.Frames[_next++].ApplyTo(state);
    }

    /// <summary>Compares the end with the recording, given the player record as it now stands.</summary>
    public ReplayVerdict Verdict(byte[] finalRecord)
    {
        var outcome = _outcome ?? "";
        var frames = replay.Frames.Count;
        if (outcome != replay.Outcome || _next != frames)
        {
            return new ReplayVerdict(false, $"desync: recorded {Describe(replay.Outcome)} after {frames} frames, "
                + $"replayed {Describe(outcome)} after {_next} frames");
        }
        if (!SHA256.HashData(finalRecord).AsSpan().SequenceEqual(replay.FinalRecordHash))
            return new ReplayVerdict(false, $"desync: {Describe(outcome)} as recorded, but the player record ends differently");
        return new ReplayVerdict(true, outcome.Length > 0 ? outcome : $"scene {replay.Scene} left unfinished after {frames} frames, as recorded");
    }

    private static string Describe(string outcome) => outcome.Length > 0 ? $"\"{outcome}\"" : "no end";

    private void Opened(Scene scene) => referee(scene);

    private void CheckOutcome()
    {
        if (_outcome == null && _host?.Engine.ActiveScene is { } scene && ReferenceEquals(scene, _scene))
            _outcome = referee(scene);
    }
}
