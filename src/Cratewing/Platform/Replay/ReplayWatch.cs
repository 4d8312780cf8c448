using Cratewing.Platform.Audio;
using Cratewing.Platform.Services;
using Cratewing.Record;

namespace Cratewing.Platform.Replay;

/// <summary>
/// A replay watched from inside the game: a second host plays it in a sandbox (its recorded seed, settings,
/// times of day, record and save file, the save file in memory), sharing the window's sound device through a
/// <see cref="VoiceScope"/>, while the game that asked for it waits. The sandbox begins a run-wide set of its own
/// (<see cref="RunState"/>), so the replay's level never touches the waiting game's record, counters, queues or
/// links; the viewer can pause it, and closing it resumes the game's own set, exactly as it was.
/// </summary>
public sealed class ReplayWatch : IDisposable
{
    private readonly RunState _game;
    private readonly ReplayPlayer _replay;
    private readonly VoiceScope _voices;
    private bool _closed;

    private ReplayWatch(RunState game, ReplayPlayer replay, VoiceScope voices, GameHost host)
    {
        _game = game;
        _replay = replay;
        _voices = voices;
        Host = host;
    }

    public GameHost Host { get; }

    public bool Paused { get; set; }

    /// <summary>Whether the replay has frames left to show (it stops at its level's end, as recorded).</summary>
    public bool HasFrames => !_closed && _replay.HasFrames;

    /// <summary>
    /// Opens the replay at <paramref name="path"/> for watching, or returns null with a one-line reason when it is
    /// damaged, from another version of the game, holds what no run records (<see cref="ReplayCheck"/>; a scene that
    /// is not one of <paramref name="isLevel"/>'s levels in <paramref name="scenes"/>), or an unreadable record.
    /// </summary>
    public static ReplayWatch? Open(string path, PlatformServices player, SceneRegistry scenes, Func<int, bool> isLevel, Func<Scene, string?> referee, out string problem)
    {
        LevelReplay replay;
        try
        {
            var bytes = new DiskDataFolder(System.IO.Path.GetDirectoryName(path)!).ReadWhole(System.IO.Path.GetFileName(path), ReplayFormat.MaxFileBytes);
            replay = ReplayFormat.Read(bytes);
        }
        catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            problem = $"the replay is damaged ({e.Message.TrimEnd('.')})";
            return null;
        }
        if (replay.GameVersion != BuildVersion.Full)
        {
            problem = $"the replay was recorded by version {replay.GameVersion}";
            return null;
        }
        if (ReplayCheck.Problem(replay, scene => isLevel(scene) && scenes.Has(scene)) is { } check)
        {
            problem = $"the replay cannot be played: {check}";
            return null;
        }

        var game = RunState.Current;
        if (ReplaySandbox.Open(replay, player.Log, out var recordProblem) is not { } sandbox)
        {
            RunState.Resume(game);
            problem = $"the player record inside is unreadable ({recordProblem})";
            return null;
        }
        var voices = new VoiceScope(player.Audio);
        var replayPlayer = new ReplayPlayer(replay, referee);
        var services = new PlatformServices
        {
            Log = player.Log,
            Clock = sandbox.Clock,
            Random = sandbox.Random,
            // Whatever the level asks of the system (a frame rate, an address) stays with the replay.
            System = new HeadlessSystem(),
            Audio = voices,
            Settings = sandbox.Settings,
            DataFolder = sandbox.Folder,
            Input = replayPlayer,
            PictureAlpha = player.PictureAlpha,
        };
        var host = new GameHost(services, replayPlayer.Watch(scenes), replay.FrameTime);
        problem = "";
        var watch = new ReplayWatch(game, replayPlayer, voices, host);
        try
        {
            replayPlayer.Start(host);
        }
        catch
        {
            watch.Dispose();
            throw;
        }
        return watch;
    }

    /// <summary>Runs the next recorded frame for the time it was recorded with, unless paused or at the end.</summary>
    public void RunFrame()
    {
        if (!Paused && HasFrames)
            Host.RunFrame(_replay.NextSeconds);
    }

    /// <summary>Plays every frame left, for headless use and tests.</summary>
    public void PlayToEnd()
    {
        while (HasFrames)
            Host.RunFrame(_replay.NextSeconds);
    }

    /// <summary>Stops the replay's sounds and gives the game back its own run-wide set.</summary>
    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        Host.Engine.ActiveScene?.End();
        _voices.ReleaseAll();
        RunState.Resume(_game);
    }
}
