using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Services;
using Cratewing.Platform;
using Cratewing.Record;
using Cratewing.Scenes;

namespace Cratewing.Desktop.Launch;

/// <summary>Puts the game together from the options: data folder, settings, scenes, then a windowed or headless run.</summary>
public static class DesktopGame
{
    public static int Run(LaunchOptions options)
    {
        var log = new ConsoleLog();
        // The clips come from the data folder's cache, which opens once the options are known to be good.
        StartupClips? clips = null;
        var scenes = SceneCatalog.Create(name => clips!.Find(name), options.GallerySprites, options.GalleryPage - 1);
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
        clips = new StartupClips(caches.Clips, log);
        var plan = options.Headless ? null : StartupPlan.For(caches, first, log);
        // Sounds are made on other cores from here on; the first scene waits for one only if it gets there first.
        clips.MakeAhead(plan?.FirstClips ?? StartupClips.Names);
        var clock = new SystemClock();
        // The player record is process-wide; its file code learns once where the data folder is.
        RecordServices.Configure(folder, log, clock);
        var parts = new GameParts(log, clock, new SeededRandom(options.Seed ?? Environment.TickCount), new DesktopSystem(log, options.FrameRate),
            new JsonSettingsStore(folder, log, clock), folder);
        return plan == null ? HeadlessGame.Run(options, parts, scenes, first) : WindowedGame.Run(options, parts, scenes, first, new WindowedStartup(caches.Pictures, clips, plan));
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
