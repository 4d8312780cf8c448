using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Support;

/// <summary>
/// A headless play-through: build a scene, run frames or seconds, run until something holds
/// (with a frame limit), then assert. Frames are 1/30 s unless told otherwise. The game's data folder
/// lives in memory, so a scenario that is never disposed leaves nothing; <see cref="Folder"/> is a
/// folder on disk made the first time a test asks for it, and a test that asks disposes the scenario.
/// </summary>
public sealed class Scenario : IDisposable
{
    public const int SceneNumber = 0;

    private TempFolder? _folder;

    private Scenario(Action<Scene> build, float frameTime, int seed)
    {
        Input = new ScriptedInput();
        Services = PlatformServices.Headless(new MemoryDataFolder(), new InMemorySettingsStore(), seed, Input);
        Registry = new SceneRegistry().Register(SceneNumber, build);
        Host = new GameHost(Services, Registry, frameTime);
        Host.Start(SceneNumber);
    }

    public GameHost Host { get; }

    public PlatformServices Services { get; }

    public SceneRegistry Registry { get; }

    public ScriptedInput Input { get; }

    /// <summary>A folder on disk for the test's own files, made on first use and removed on dispose.</summary>
    public TempFolder Folder => _folder ??= new TempFolder();

    public Engine Engine => Host.Engine;

    public Scene Scene => Host.Scene;

    public GameTime Time => Engine.Time;

    public MemoryLog Log => (MemoryLog)Services.Log;

    public HeadlessAudio Audio => (HeadlessAudio)Services.Audio;

    public void Dispose() => _folder?.Dispose();

    public static Scenario Build(Action<Scene> build, float frameTime = 1f / 30, int seed = 1) => new(build, frameTime, seed);

    public Scenario Frames(int count)
    {
        Host.RunFrames(count);
        return this;
    }

    public Scenario Seconds(float seconds)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int Until(Func<bool> condition, int maxFrames = 1000, string? what = null)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
                return frame;
            Host.RunFrame();
        }
        Assert.Fail($"Still waiting after {maxFrames} frames{(what == null ? "" : $" for {what}")}.");
        return maxFrames;
    }
}
