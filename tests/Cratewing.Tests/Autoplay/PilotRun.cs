using Cratewing.Autoplay;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Services;
using Cratewing.Record;

namespace Cratewing.Tests.Autoplay;

/// <summary>A headless run of one scene with the autoplay pilot at the controls, the stick speed the menu would store.</summary>
internal sealed class PilotRun
{
    public const float StickSpeed = 3.5f;

    private PilotRun(Action<Scene> build, int seed)
    {
        Settings.SetFloat(SettingsKeys.InputSensor, StickSpeed);
        Pilot = new AutoplayInput(Script);
        var services = PlatformServices.Headless(settings: Settings, seed: seed) with { Input = Pilot };
        Host = new GameHost(services, new SceneRegistry().Register(0, build));
        Pilot.Attach(Host.Engine);
        Host.Start(0);
    }

    public InMemorySettingsStore Settings { get; } = new();

    public ScriptedInput Script { get; } = new();

    public AutoplayInput Pilot { get; }

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    /// <summary>This frame's input, as the pilot left it.</summary>
    public InputState Input => Host.Engine.Input;

    public static PilotRun Of(Action<Scene> build, int seed = 1) => new(build, seed);

    /// <summary>Runs frames, calling <paramref name="each"/> after every one.</summary>
    public void Frames(int count, Action? each = null)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
            each?.Invoke();
        }
    }

}
