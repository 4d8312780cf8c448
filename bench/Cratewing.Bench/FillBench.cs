using System.Diagnostics;
using Cratewing.Autoplay;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Services;
using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Scenes;
using Raylib_cs;

namespace Cratewing.Bench;

/// <summary>
/// What a frame fills, in screens of pixels (the letterbox's area is one), and what that costs: the last
/// level after 30 s of autoplay, and the main menu as a new player first sees it (the privacy panel up).
/// Each level frame, drawn and swapped, is timed against a bare frame (a clear and a swap) in the same
/// window, the two taking turns so both meet the same load; under a software rasterizer the swap is where
/// the pixels are filled. Needs a display (Xvfb will do); without one it reports nothing.
/// </summary>
public static class FillBench
{
    private const int LastLevel = 19;
    private const float LevelWarmUpSeconds = 30;

    public static void Run(bool quick, Action<string, double, string> report)
    {
        var log = new ConsoleLog();
        var frames = quick ? 120 : 600;
        using var drawing = DrawingWindow.Open("Fill", log);
        if (drawing == null)
            return;
        var (window, drawer) = (drawing.Window, drawing.Drawer);

        var level = LevelHost();
        var fills = new List<double>(frames);
        var levelTimes = new List<double>(frames);
        var bareTimes = new List<double>(frames);
        level.Draw = scene => drawer.Draw(scene, GameWindow.PictureBox);
        for (var i = 0; i < frames; i++)
        {
            levelTimes.Add(Timed(level.RunFrame));
            fills.Add(drawer.FillScreens);
            bareTimes.Add(Timed(() => Raylib.ClearBackground(Color.DarkBlue)));
        }
        report("fill_screens_level", Stats.Median(fills), "screens");
        var levelMedian = Stats.Median(levelTimes);
        var bareMedian = Stats.Median(bareTimes);
        report("fill_frame_level_ms", levelMedian, "ms");
        report("fill_frame_bare_ms", bareMedian, "ms");
        report("fill_frame_ratio_level", bareMedian > 0 ? levelMedian / bareMedian : 0, "ratio");
        var (levelInterval, bareInterval) = PacedIntervals(level, window, quick ? 4 : 10);
        report("frame_interval_level_ms", levelInterval, "ms");
        report("frame_interval_bare_ms", bareInterval, "ms");
        report("frame_interval_ratio_level", bareInterval > 0 ? levelInterval / bareInterval : 0, "ratio");

        var menu = MenuHost();
        menu.Draw = scene => drawer.Draw(scene, GameWindow.PictureBox);
        fills.Clear();
        for (var i = 0; i < Math.Min(frames, 120); i++)
        {
            _ = Timed(menu.RunFrame);
            fills.Add(drawer.FillScreens);
        }
        report("fill_screens_menu", Stats.Median(fills), "screens");
    }

    /// <summary>
    /// The level and the bare loop held to 60 frames a second as the game holds its frames, in turns of a
    /// second each: the median interval from one frame's start to the next's, what a player sees.
    /// </summary>
    private static (double Level, double Bare) PacedIntervals(GameHost level, GameWindow window, int turns)
    {
        const int FrameRate = 60;
        window.Update(FrameRate);
        var levelIntervals = new List<double>(turns * FrameRate);
        var bareIntervals = new List<double>(turns * FrameRate);
        for (var turn = 0; turn < turns; turn++)
        {
            Paced(window, FrameRate, () => level.RunFrame(1f / FrameRate), levelIntervals);
            Paced(window, FrameRate, () => Raylib.ClearBackground(Color.DarkBlue), bareIntervals);
        }
        return (Stats.Median(levelIntervals), Stats.Median(bareIntervals));
    }

    private static void Paced(GameWindow window, int frames, Action draw, List<double> intervals)
    {
        window.WaitForNextFrame();
        var last = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            window.WaitForNextFrame();
            var now = Stopwatch.GetTimestamp();
            intervals.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
    }

    /// <summary>One frame from its start to the end of its swap.</summary>
    private static double Timed(Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The last level flown for a while by the pilot, so the sky is as busy as a player sees it.</summary>
    private static GameHost LevelHost()
    {
        var host = AutoplayHost.Open(new MemoryDataFolder(), new InMemorySettingsStore(), new MemoryLog(), seed: 7, frameTime: 1f / 60);
        StrongRecord.Save(LastLevel);
        host.Start(LastLevel + 1);
        host.RunSeconds(LevelWarmUpSeconds);
        return host;
    }

    /// <summary>The main menu for a new player, with nobody at the controls.</summary>
    private static GameHost MenuHost()
    {
        var folder = new MemoryDataFolder();
        var services = PlatformServices.Headless(folder, new InMemorySettingsStore(), seed: 7);
        RecordServices.Configure(folder, services.Log, services.Clock);
        PlayerData.default_data_lode();
        save_system.save_data();
        var host = new GameHost(services, SceneCatalog.Create(_ => null), 1f / 60).Start(0);
        host.RunFrames(30);
        return host;
    }
}
