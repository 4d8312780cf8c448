using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Services;
using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Scenes;
using Cratewing.Scenes.Levels;

namespace Cratewing.Desktop.Launch;

/// <summary>Puts the game together from the options: data folder, settings, scenes, then a windowed or headless run.</summary>
public static class DesktopGame
{
    public static int Run(LaunchOptions options)
    {
        // Before any thread of the game's own starts (see ComposeTable).
        if (!options.Headless && options.IconFolder == null && !options.Levels)
            ComposeTable.SkipForWindow();
        // The windowed start-up makes the services on another thread; they and the window share this run.
        RunState.Begin();
        // Read on another core while the rest starts: what start-up makes first depends on the selected
        // level's world, and the first scene reads the levels too.
        _ = Task.Run(() => LevelBook.Shipped);
        var log = new ConsoleLog { Verbose = options.Verbose };
        if (options.IconFolder != null)
            return IconExport.Write(options.IconFolder, log) ? 0 : 1;
        // The clips come from the data folder's cache, which opens once the options are known to be good.
        StartupClips? clips = null;
        var scenes = SceneCatalog.WithFinishedClips(name => clips!.Find(name), options.GallerySprites, options.GalleryPage - 1);
        var first = options.Gallery ? SceneCatalog.GalleryNumber : options.Scene;
        if (!scenes.Has(first))
        {
            Console.Error.WriteLine($"cratewing: there is no scene {first}; this build has scene {string.Join(", ", scenes.Numbers.Where(n => n >= 0))}");
            Console.Error.WriteLine(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        }
        if (OpenDataFolder(options, log) is not { } folder)
            return 1;
        if (options.Campaign && HoldsSave(folder))
        {
            // A campaign spends and saves as a new player would; it must never play on someone's progress.
            Console.Error.WriteLine($"cratewing: --campaign plays from a new player, but {folder.Path} holds a save file; give --data-dir an empty folder");
            return CommandLine.UsageExitCode;
        }
        if (options.Levels)
            return PrintLevels(folder, log);
        // Held to the end of the run; a second copy on the folder stops before it touches anything.
        using var folderLock = DataFolderLock.TryTake(folder.Path, log);
        if (folderLock is null)
        {
            Console.Error.WriteLine(DataFolderLock.HeldMessage);
            return 1;
        }
        // A windowed run opens its caches on another thread while the window opens; the others need them first.
        if (options.Replay != null || options.Headless)
        {
            var assets = OpenAssets(folder, log, holdWrites: options.Replay == null);
            clips = assets.Clips;
            if (options.Replay != null)
                return ReplayLaunch.Run(options, log, scenes, assets.Caches, clips, folder);
            clips.MakeAhead(StartupClips.Names);
            return HeadlessGame.Run(options, Parts(options, folder, log) with { CacheWrites = assets.Caches.Guard }, scenes, first);
        }
        var toast = new Toast();
        var startup = WindowedStartup.Begin(() =>
            {
                // A save that fails is shown in the window, from the first scene's own saves on. The
                // record's first use takes a while, so it comes here rather than before the window.
                save_system.SaveFailed += notice => toast.Show(notice, Toast.NoticeSeconds);
                var assets = OpenAssets(folder, log, holdWrites: true);
                clips = assets.Clips;
                return assets;
            }, () => Parts(options, folder, log), first, log,
            (parts, audio, pictures) => WindowedScene.Open(options, scenes, first, null, parts, audio, pictures));
        return WindowedGame.Run(options, log, startup, folder, toast: toast, watchScenes: scenes);
    }

    /// <summary>
    /// Clears what a crashed run left, then opens the caches and the clips read from them. A player's run
    /// saves as its first scene opens, and on a nearly full disk that save must come first, so the caches
    /// hold their writes until then; a replay's sandbox never saves, and its caches write at once.
    /// </summary>
    private static StartupAssets OpenAssets(DiskDataFolder folder, ConsoleLog log, bool holdWrites)
    {
        LeftoverFiles.Sweep(folder.Path, log);
        var caches = AssetCaches.In(folder.Path, RecipeKeys.ForThisBuild(), CacheWriteGuard.OnDisk(new CacheFailures(log)));
        if (holdWrites)
            caches.Guard.Hold();
        return new StartupAssets(caches, new StartupClips(caches.Clips, log));
    }

    /// <summary>The services of a run played by the player (or the pilot), whose levels are recorded as replays.</summary>
    private static GameParts Parts(LaunchOptions options, DiskDataFolder folder, ConsoleLog log)
    {
        var clock = new ClockCapture(new SystemClock());
        // The player record belongs to the run; its file code learns once where the data folder is.
        RecordServices.Configure(folder, log, clock);
        var random = new ReseedableRandom(options.Seed ?? Environment.TickCount);
        var system = new DesktopSystem(log, options.FrameRate);
        var settings = new SettingsCapture(new JsonSettingsStore(folder, log, clock));
        return new GameParts(log, clock, random, system, settings, folder)
        {
            Recording = new ReplayRecording
            {
                GameVersion = BuildVersion.Full,
                Random = random,
                Settings = settings,
                Clock = clock,
                System = system,
                CaptureRecord = RecordSnapshot.Capture,
                CaptureSaveFile = RecordSnapshot.CaptureSaveFile,
                Referee = LevelEnding.Referee(),
                IsLevel = number => number is >= 1 and <= LevelScene.Count,
                Shelf = new ReplayShelf(folder.Path, log),
            },
        };
    }

    /// <summary>The level table against a new player's reference scores; the save file is not touched.</summary>
    private static int PrintLevels(DiskDataFolder folder, ConsoleLog log)
    {
        // A new player's record reads the time of day through the record services.
        RecordServices.Configure(folder, log, new SystemClock());
        PlayerData.default_data_lode();
        foreach (var line in LevelTable.Lines(PlayerData.level_total_score))
            Console.WriteLine(line);
        return 0;
    }

    private static bool HoldsSave(DiskDataFolder folder) =>
        folder.Exists(save_system.SaveFileName) || folder.Exists(save_system.OlderSaveFileName);

    private static DiskDataFolder? OpenDataFolder(LaunchOptions options, ConsoleLog log)
    {
        try
        {
            var path = DataFolderLocator.Resolve(options.DataDir);
            if (DataFolderLocator.IsFilesystemRoot(path))
            {
                log.Write($"Cannot use the data folder {path}: it is the root of a filesystem; pick a folder inside it.");
                return null;
            }
            return new DiskDataFolder(path);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Write($"Cannot use the data folder: {e.Message}");
            return null;
        }
    }
}
