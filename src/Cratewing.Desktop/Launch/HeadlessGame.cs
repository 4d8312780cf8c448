using Cratewing.Desktop.Drawing;
using Cratewing.Platform;

namespace Cratewing.Desktop.Launch;

/// <summary>The game without a window or sound device: the same host loop with a fixed frame time, for CI and benchmarks.</summary>
internal static class HeadlessGame
{
    public static int Run(LaunchOptions options, GameParts parts, SceneRegistry scenes, int firstScene)
    {
        var recorder = parts.Recording is { } recording ? new ReplayRecorder(recording, new ScriptedInput()) : null;
        var services = parts.Services(new HeadlessAudio(), recorder ?? (IInputSource)new ScriptedInput(), PictureAlpha.BakingOnDemand());
        var host = new GameHost(services, recorder?.Watch(scenes) ?? scenes, 1f / parts.System.TargetFrameRate) { Timings = options.Stats ? new FrameTimings() : null };
        recorder?.Attach(host);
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
        finally
        {
            recorder?.Stop();
        }
        if (host.Timings is { } timings)
            Console.WriteLine(FrameStats.Describe(timings));
        return 0;
    }
}
