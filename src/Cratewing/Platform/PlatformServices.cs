namespace Cratewing.Platform;

/// <summary>Everything the game reaches outside itself; the headless set serves tests and benchmarks.</summary>
public sealed class PlatformServices
{
    public required ILog Log { get; init; }

    public required IClock Clock { get; init; }

    public required IRandom Random { get; init; }

    public required ISystemServices System { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required ISettingsStore Settings { get; init; }

    public required IDataFolder DataFolder { get; init; }

    public required IInputSource Input { get; init; }

    /// <summary>Alpha of pictures, for widgets that ignore presses on transparent pixels.</summary>
    public IPictureAlpha PictureAlpha { get; init; } = OpaquePictures.Instance;

    /// <summary>A headless set: memory log, noon clock, seeded random, silent audio, scripted input.</summary>
    public static PlatformServices Headless(IDataFolder dataFolder, ISettingsStore settings, int seed = 1, ScriptedInput? input = null) => new()
    {
        Log = new MemoryLog(),
        Clock = new FixedClock(),
        Random = new SeededRandom(seed),
        System = new HeadlessSystem(),
        Audio = new HeadlessAudio(),
        Settings = settings,
        DataFolder = dataFolder,
        Input = input ?? new ScriptedInput(),
    };
}
