using Cratewing.Desktop.Drawing;
using Cratewing.Platform;

namespace Cratewing.Desktop.Launch;

/// <summary>The game without a window or sound device: the same host loop with a fixed frame time, for CI and benchmarks.</summary>
internal static class HeadlessGame
{
    public static int Run(LaunchOptions options, GameParts parts, SceneRegistry scenes, int firstScene)
    {
        var services = parts.Services(new HeadlessAudio(), new ScriptedInput(), PictureAlpha.BakingOnDemand());
        var host = new GameHost(services, scenes, 1f / parts.System.TargetFrameRate) { Timings = options.Stats ? new FrameTimings() : null };
        try
        {
            host.Start(firstScene);
            while (!parts.System.QuitRequested && (options.Frames is not { } frames || host.Engine.Time.FrameCount < frames))
            {
                // The game may switch between 30 and 60 frames a second from its settings.
                host.FixedFrameTime = 1f / parts.System.TargetFrameRate;
                host.RunFrame();
            }
        }
        catch (BehaviourFaultException e)
        {
            parts.Log.Write(e.ToString());
            return 1;
        }
        if (host.Timings is { } timings)
            Console.WriteLine(FrameStats.Describe(timings));
        return 0;
    }
}
