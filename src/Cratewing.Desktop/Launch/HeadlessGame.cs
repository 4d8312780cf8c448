using Cratewing.Autoplay;
using Cratewing.Autoplay.Campaign;
using Cratewing.Desktop.Drawing;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;

namespace Cratewing.Desktop.Launch;

/// <summary>The game without a window or sound device: the same host loop with a fixed frame time, for CI and benchmarks.</summary>
internal static class HeadlessGame
{
    public static int Run(LaunchOptions options, GameParts parts, SceneRegistry scenes, int firstScene)
    {
        var script = new ScriptedInput();
        var pilot = options.Autoplay ? new AutoplayInput(script) : null;
        var devices = pilot ?? (IInputSource)script;
        var recorder = parts.Recording is { } recording ? new ReplayRecorder(recording, devices) : null;
        var services = parts.Services(new HeadlessAudio(), recorder ?? devices, PictureAlpha.BakingOnDemand());
        var host = new GameHost(services, recorder?.Watch(scenes) ?? scenes, 1f / parts.System.TargetFrameRate) { Timings = options.Stats ? new FrameTimings() : null };
        pilot?.Attach(host.Engine);
        recorder?.Attach(host);
        LevelResult? result = null;
        CampaignSummary? campaign = null;
        var health = new LowestHealth();
        try
        {
            host.Start(firstScene);
            if (pilot != null && options.Campaign)
                campaign = new CampaignRun(host, pilot, options.Buy).Play(play => Console.WriteLine(play.Line));
            else if (pilot != null)
                result = LevelRun.Play(host, LevelRun.DefaultLimitSeconds, () => NextFrame(options, parts, host), health.Sample);
            else
                RunFrames(options, parts, host);
        }
        catch (BehaviourFaultException e)
        {
            parts.Log.Write(e.ToString());
            return 1;
        }
        catch (InvalidOperationException e) when (options.Campaign)
        {
            Console.Error.WriteLine($"cratewing: the campaign stopped: {e.Message}");
            return 1;
        }
        finally
        {
            recorder?.Stop();
        }
        if (host.Timings is { } timings)
            Console.WriteLine(FrameStats.Describe(timings));
        if (pilot == null)
            return 0;
        if (campaign != null)
        {
            // The summary comes last, so a script can read it with tail -1.
            Console.WriteLine(campaign.Line);
            return 0;
        }
        if (result == null)
        {
            Console.Error.WriteLine($"cratewing: autoplay stopped in scene {host.Engine.ActiveSceneNumber} before a level was over");
            return 1;
        }
        // The result line comes last, so a script can read it with tail -1; a replay records it as it stands.
        Console.WriteLine($"lowest health {health.After(result.Outcome)}");
        Console.WriteLine(result.Line);
        return 0;
    }

    private static void RunFrames(LaunchOptions options, GameParts parts, GameHost host)
    {
        while (!NextFrame(options, parts, host))
            host.RunFrame();
    }

    // True when the run should stop; otherwise readies the next frame, as the game may switch between
    // 30 and 60 frames a second from its settings.
    private static bool NextFrame(LaunchOptions options, GameParts parts, GameHost host)
    {
        if (host.Engine.Time.FrameCount >= 1)
            parts.CacheWrites?.Release();
        if (parts.System.QuitRequested || (options.Frames is { } frames && host.Engine.Time.FrameCount >= frames))
            return true;
        host.FixedFrameTime = 1f / parts.System.TargetFrameRate;
        return false;
    }
}
