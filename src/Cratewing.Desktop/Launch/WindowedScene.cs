using Cratewing.Autoplay;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Cratewing.Desktop.Input;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// The game of a windowed run with its first scene open, put together on the start-up thread while the
/// window opens, since building the first scene is most of a start-up's work; nothing in it touches the
/// window until the loop draws. The window's drawing is set on the host once the window is up.
/// </summary>
internal sealed record WindowedScene(GameHost Host, ReplayRecorder? Recorder)
{
    // The player's devices go through the autoplay pilot when it flies and the recorder when levels are
    // recorded; a replay stands in for all of them.
    public static WindowedScene Open(LaunchOptions options, SceneRegistry scenes, int firstScene, ReplayPlayer? replay, GameParts parts, IAudioOutput audio, PictureStore pictures)
    {
        IInputSource input = new DesktopInput(() => GameWindow.PointerBox);
        var pilot = options.Autoplay ? new AutoplayInput(input) : null;
        var recorder = parts.Recording is { } recording ? new ReplayRecorder(recording, pilot ?? input) : null;
        var services = parts.Services(audio, replay ?? recorder ?? pilot ?? input, PictureAlpha.Of(pictures));
        var host = new GameHost(services, replay?.Watch(scenes) ?? recorder?.Watch(scenes) ?? scenes, 1f / parts.System.TargetFrameRate)
        {
            Timings = options.Stats ? new FrameTimings() : null,
        };
        host.Engine.RethrowFaults = false;
        pilot?.Attach(host.Engine);
        recorder?.Attach(host);
        if (replay != null)
            replay.Start(host);
        else
            host.Start(firstScene);
        return new WindowedScene(host, recorder);
    }
}
