using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Services;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Scenes.Levels;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// <c>--replay FILE</c>: plays a level's replay in the window, or re-simulates it headless, in a sandbox
/// (the record and settings live in memory, so the player's own files are never touched), then prints
/// the result line and exits 0, or a desync line and exits 3. A file that cannot be read as a replay is
/// one line and exit 2.
/// </summary>
internal static class ReplayLaunch
{
    public const int DamagedExitCode = 2;
    public const int DesyncExitCode = 3;

    public static int Run(LaunchOptions options, ConsoleLog log, SceneRegistry scenes, AssetCaches caches, StartupClips clips, IDataFolder playerFolder)
    {
        var path = options.Replay!;
        if (Load(path) is not { } replay)
            return DamagedExitCode;
        if (ReplayCheck.Problem(replay, scene => scene is >= 1 and <= LevelScene.Count && scenes.Has(scene)) is { } problem)
            return Refuse(path, problem);
        if (ReplaySandbox.Open(replay, log, out var unreadable) is not { } sandbox)
            return Refuse(path, $"the player record inside is unreadable ({unreadable})");
        var player = new ReplayPlayer(replay, LevelEnding.Referee());
        var parts = new GameParts(log, sandbox.Clock, sandbox.Random, new DesktopSystem(log, replay.TargetFrameRate), sandbox.Settings, sandbox.Folder);
        var code = options.Headless
            ? Simulate(parts, player, scenes, clips)
            : WindowedGame.Run(options, log, WindowedStartup.Begin(() => new StartupAssets(caches, clips), () => parts, replay.Scene, log,
                (_, audio, pictures) => WindowedScene.Open(options, scenes, replay.Scene, player, parts, audio, pictures)), playerFolder, player);
        if (code != 0)
            return code;
        if (!options.Headless && player.HasFrames)
        {
            Console.WriteLine("replay stopped by the player before its end");
            return 0;
        }
        var verdict = player.Verdict(RecordSnapshot.Capture());
        var version = verdict.Matches || replay.GameVersion == BuildVersion.Full ? "" : $" (recorded by version {replay.GameVersion}, this is {BuildVersion.Full})";
        Console.WriteLine(verdict.Line + version);
        return verdict.Matches ? 0 : DesyncExitCode;
    }

    private static int Simulate(GameParts parts, ReplayPlayer player, SceneRegistry scenes, StartupClips clips)
    {
        clips.MakeAhead(StartupClips.Names);
        var services = parts.Services(new HeadlessAudio(), player, PictureAlpha.BakingOnDemand());
        var host = new GameHost(services, player.Watch(scenes), player.Replay.FrameTime);
        try
        {
            player.Start(host);
            player.PlayToEnd();
            return 0;
        }
        catch (BehaviourFaultException e)
        {
            parts.Log.Write(e.ToString());
            return 1;
        }
    }

    private static LevelReplay? Load(string path)
    {
        try
        {
            if (!File.Exists(path))
                throw new FileNotFoundException("there is no such file");
            // A device or a pipe reports no length and reads as empty; a replay is never one.
            var bytes = BoundedFile.ReadWhole(path, ReplayFormat.MaxFileBytes);
            return bytes.Length == 0 ? throw new ReplayFormatException("it is empty") : ReplayFormat.Read(bytes);
        }
        catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            Refuse(path, e.Message.TrimEnd('.'));
            return null;
        }
    }

    private static int Refuse(string path, string reason)
    {
        Console.Error.WriteLine($"cratewing: cannot play the replay {path}: {reason}");
        return DamagedExitCode;
    }
}
