using Cratewing.Record;

namespace Cratewing.Platform;

/// <summary>
/// A replay watched from inside the game: a second host plays it in a sandbox (its recorded seed, settings,
/// times of day, record and save file, the save file in memory), sharing the window's sound device through a
/// <see cref="VoiceScope"/>, while the game that asked for it waits. The viewer can pause it; closing it gives
/// the waiting game its player record and files back exactly as they were, whatever the replay saved.
/// </summary>
public sealed class ReplayWatch : IDisposable
{
    private readonly PlatformServices _player;
    private readonly byte[] _playerRecord;
    private readonly ReplayPlayer _replay;
    private readonly VoiceScope _voices;
    private bool _closed;

    private ReplayWatch(PlatformServices player, byte[] playerRecord, ReplayPlayer replay, VoiceScope voices, GameHost host)
    {
        _player = player;
        _playerRecord = playerRecord;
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
    /// damaged, from another version of the game, of a scene this build lacks, or holds an unreadable record.
    /// </summary>
    public static ReplayWatch? Open(string path, PlatformServices player, SceneRegistry scenes, Func<Scene, string?> referee, out string problem)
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
        if (!scenes.Has(replay.Scene))
        {
            problem = $"the replay is of scene {replay.Scene}, which this build does not have";
            return null;
        }

        var playerRecord = RecordSnapshot.Capture();
        if (ReplaySandbox.Open(replay, player.Log, out var recordProblem) is not { } sandbox)
        {
            Restore(player, playerRecord);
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
        var watch = new ReplayWatch(player, playerRecord, replayPlayer, voices, host);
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

    /// <summary>Stops the replay's sounds and gives the game back its record and files.</summary>
    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        Host.Engine.ActiveScene?.End();
        _voices.ReleaseAll();
        Restore(_player, _playerRecord);
    }

    private static void Restore(PlatformServices player, byte[] record)
    {
        RecordServices.Configure(player.DataFolder, player.Log, player.Clock);
        RecordSnapshot.Install(record, out _);
    }
}
