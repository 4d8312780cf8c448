using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Services;

namespace Cratewing.Platform;

/// <summary>
/// The engine a scene runs in: time, input, services and the active scene. The game's run-wide
/// values (its static names, stored in <see cref="RunState"/>) outlive scenes; everything inside a scene ends with it.
/// </summary>
public sealed class Engine
{
    // A background load reports these steps, one per frame, before the new scene takes over.
    private static readonly float[] LoadingSteps = [0.3f, 0.6f, 0.9f];

    private readonly SceneRegistry _registry;
    private int? _requestedScene;
    private SceneLoading? _loading;
    private int _loadingStep;

    public Engine(PlatformServices services, SceneRegistry registry)
    {
        Services = services;
        _registry = registry;
        Mix = new SoundMix(services.Settings);
        TextScale = services.Settings.GetInt(Record.SettingsKeys.LargerText) != 0 ? LargerTextScale : 1;
        Texts = Cratewing.Texts.Languages.Chosen(services.Settings, services.System);
        Bindings.Load(services.Settings);
        Input = new InputState(Bindings);
    }

    public PlatformServices Services { get; }

    public GameTime Time { get; } = new();

    public InputState Input { get; }

    /// <summary>
    /// What each action is bound to, read from the settings when the engine starts and again only when the
    /// controls page changes them (<see cref="ReloadBindings"/>), never every frame.
    /// </summary>
    public Bindings Bindings { get; } = new();

    /// <summary>The music and effect volumes every sound channel plays at.</summary>
    public SoundMix Mix { get; }

    public ILog Log => Services.Log;

    public IRandom Random => Services.Random;

    /// <summary>The player's settings, or the demo's scratch copy of them while a demo runs.</summary>
    public ISettingsStore Settings => Demo?.Settings ?? Services.Settings;

    /// <summary>The demo running, or null while the player plays.</summary>
    public DemoSession? Demo { get; private set; }

    /// <summary>Hands the controls to <paramref name="pilot"/> until <see cref="EndDemo"/>.</summary>
    public DemoSession StartDemo(IInputSource pilot) => Demo = new DemoSession(pilot, Services.Settings);

    public void EndDemo() => Demo = null;

    /// <summary>How much larger than their own size labels are drawn: 1, or <see cref="LargerTextScale"/> with the larger-text setting.</summary>
    public float TextScale { get; set; } = 1;

    public const float LargerTextScale = 1.25f;

    /// <summary>The language every label shows, read from the settings as the engine starts and set at once by the language row.</summary>
    public TextTable Texts { get; set; }

    /// <summary>The replay file the player asked to watch, until the window takes the request; headless runs leave it.</summary>
    public string? WatchRequest { get; private set; }

    /// <summary>Asks the window to play a replay over the game, which waits as it stands until the viewer comes back.</summary>
    public void RequestWatch(string path) => WatchRequest = path;

    public string? TakeWatchRequest()
    {
        var path = WatchRequest;
        WatchRequest = null;
        return path;
    }

    /// <summary>Reads the bindings again from the settings, after the controls page wrote them there.</summary>
    public void ReloadBindings() => Bindings.Load(Settings);

    public ISystemServices System => Services.System;

    public Scene? ActiveScene { get; private set; }

    /// <summary>The build number of the active scene, or -1 before the first scene.</summary>
    public int ActiveSceneNumber => ActiveScene?.Number ?? -1;

    /// <summary>Behaviour faults are rethrown (tests) or logged so the game plays on (the window).</summary>
    public bool RethrowFaults { get; set; } = true;

    /// <summary>Replaces the active scene at the end of this frame (at once when no frame is running).</summary>
    public void LoadScene(int number)
    {
        if (!CheckKnown(number))
            return;
        _requestedScene = number;
        if (ActiveScene is not { IsInPhase: true })
            SwitchScenes();
    }

    /// <summary>Loads a scene over the next frames; the returned progress can be polled by a routine.</summary>
    public SceneLoading LoadSceneInBackground(int number)
    {
        var loading = new SceneLoading(number);
        if (!CheckKnown(number))
        {
            loading.Progress = 1;
            loading.IsDone = true;
            return loading;
        }
        _loading = loading;
        _loadingStep = 0;
        return loading;
    }

    internal void ReportFault(Exception ex, Behaviour behaviour)
    {
        if (RethrowFaults)
            throw new BehaviourFaultException(behaviour, ex);
        Log.Write($"{behaviour.GetType().Name} on '{behaviour.SceneObject.Name}' failed: {ex}");
    }

    /// <summary>Called by the host after the frame's end-of-frame waits.</summary>
    internal void SwitchScenes()
    {
        if (_loading != null && _requestedScene == null)
        {
            if (_loadingStep < LoadingSteps.Length)
            {
                _loading.Progress = LoadingSteps[_loadingStep++];
                return;
            }
            _requestedScene = _loading.Number;
        }
        if (_requestedScene is not { } number)
            return;
        _requestedScene = null;
        var finished = _loading;
        _loading = null;
        Open(number);
        if (finished != null)
        {
            finished.Progress = 1;
            finished.IsDone = true;
        }
    }

    private void Open(int number)
    {
        ActiveScene?.End();
        Services.Audio.ReleaseAll();
        Mix.ReleaseAll();
        var scene = new Scene(this, number);
        ActiveScene = scene;
        scene.Build(_registry.Find(number)!);
    }

    private bool CheckKnown(int number)
    {
        if (_registry.Has(number))
            return true;
        Log.Write($"There is no scene {number}; staying in scene {ActiveSceneNumber}.");
        return false;
    }
}
