using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Services;
using Cratewing.Platform;
using Cratewing.Record;
using Cratewing.Scenes;
using Cratewing.Scenes.Levels;

namespace Cratewing.Desktop.Launch;

/// <summary>Puts the game together from the options: data folder, settings, scenes, then a windowed or headless run.</summary>
public static class DesktopGame
{
    public static int Run(LaunchOptions options)
    {
        var log = new ConsoleLog();
        var clips = new StartupClips();
        var scenes = SceneCatalog.Create(clips.Find, options.GallerySprites, options.GalleryPage - 1);
        var first = options.Gallery ? SceneCatalog.GalleryNumber : options.Scene;
        if (!scenes.Has(first))
        {
            Console.Error.WriteLine($"cratewing: there is no scene {first}; this build has scene {string.Join(", ", scenes.Numbers.Where(n => n >= 0))}");
            Console.Error.WriteLine(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        }
        if (OpenDataFolder(options, log) is not { } folder)
            return 1;
        var caches = AssetCaches.In(folder.Path, RecipeKeys.ForThisBuild());
        // Sounds are made on other cores from here on; the first scene waits for them only if it gets there first.
        clips.Start(caches.Clips, log);
        if (options.Replay != null)
            return ReplayLaunch.Run(options, log, scenes, caches.Pictures);
        var clock = new ClockCapture(new SystemClock());
        // The player record is process-wide; its file code learns once where the data folder is.
        RecordServices.Configure(folder, log, clock);
        if (options.Levels)
            return PrintLevels();
        var random = new ReseedableRandom(options.Seed ?? Environment.TickCount);
        var system = new DesktopSystem(log, options.FrameRate);
        var settings = new SettingsCapture(new JsonSettingsStore(folder, log, clock));
        var parts = new GameParts(log, clock, random, system, settings, folder)
        {
            Recording = new ReplayRecording
            {
                GameVersion = GameVersion.Current,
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
        return options.Headless ? HeadlessGame.Run(options, parts, scenes, first) : WindowedGame.Run(options, parts, scenes, first, caches.Pictures);
    }

    /// <summary>The level table against a new player's reference scores; the save file is not touched.</summary>
    private static int PrintLevels()
    {
        PlayerData.default_data_lode();
        foreach (var line in LevelTable.Lines(PlayerData.level_total_score))
            Console.WriteLine(line);
        return 0;
    }

    private static DiskDataFolder? OpenDataFolder(LaunchOptions options, ConsoleLog log)
    {
        try
        {
            return new DiskDataFolder(DataFolderLocator.Resolve(options.DataDir));
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Write($"Cannot use the data folder: {e.Message}");
            return null;
        }
    }
}
