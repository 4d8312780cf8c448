using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;

namespace Cratewing.Platform.Services;

/// <summary>
/// Everything the game reaches outside itself. The headless set serves tests and benchmarks; one that
/// drives or watches a service of its own takes the set and replaces just that one
/// (<c>PlatformServices.Headless() with { Input = recorder }</c>).
/// </summary>
public sealed record PlatformServices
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

    /// <summary>
    /// A headless set: memory log, noon clock, seeded random, silent audio, scripted input, and unless
    /// given, settings and a data folder that live in memory.
    /// </summary>
    public static PlatformServices Headless(IDataFolder? dataFolder = null, ISettingsStore? settings = null, int seed = 1, ScriptedInput? input = null) => new()
    {
        Log = new MemoryLog(),
        Clock = new FixedClock(),
        Random = new SeededRandom(seed),
        System = new HeadlessSystem(),
        Audio = new HeadlessAudio(),
        Settings = settings ?? new InMemorySettingsStore(),
        DataFolder = dataFolder ?? new MemoryDataFolder(),
        Input = input ?? new ScriptedInput(),
    };
}
