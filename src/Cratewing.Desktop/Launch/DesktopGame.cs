using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Display;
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
        if (options.Headless)
        {
            clips.MakeAhead(StartupClips.Names);
            return HeadlessGame.Run(options, Parts(options, folder, log), scenes, first);
        }
        // The window opens on this thread, which nothing else can do for it, while another gets the rest ready.
        GameWindow.QuietLibraryLog();
        StartupCollections.Hold();
        var startup = Task.Run(() => WindowedStartup.Prepare(() => Parts(options, folder, log), caches, clips, first, log));
        return WindowedGame.Run(options, log, scenes, first, startup);
    }

    private static GameParts Parts(LaunchOptions options, DiskDataFolder folder, ConsoleLog log)
    {
        var clock = new SystemClock();
        // The player record is process-wide; its file code learns once where the data folder is.
        RecordServices.Configure(folder, log, clock);
        return new GameParts(log, clock, new SeededRandom(options.Seed ?? Environment.TickCount), new DesktopSystem(log, options.FrameRate),
            new JsonSettingsStore(folder, log, clock), folder);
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
