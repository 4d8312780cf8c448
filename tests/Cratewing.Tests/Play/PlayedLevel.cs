using Cratewing.Autoplay;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Scenes;

namespace Cratewing.Tests.Play;

/// <summary>
/// One of the game's real levels, as the catalogue builds it, flown by the autoplay pilot or by scripted hands, with sound
/// effects on: every clip is a short silent one named after its controller field, so the headless
/// audio counts what the level plays.
/// </summary>
internal sealed class PlayedLevel
{
    public const float StickSpeed = 3.5f;

    /// <summary>Opens level <paramref name="levelIndex"/>; without <paramref name="hands"/> the autoplay pilot flies it.</summary>
    public PlayedLevel(int levelIndex, float frameTime = 1f / 30, int seed = 1, ScriptedInput? hands = null)
    {
        var folder = new MemoryDataFolder();
        var clock = new FixedClock();
        RecordServices.Configure(folder, Log, clock);
        PlayerData.default_data_lode();
        PlayerData.sfx = 1;
        PlayerData.music = 0;
        PlayerData.current_level = levelIndex;
        save_system.save_data();
        Settings.SetFloat(SettingsKeys.InputSensor, StickSpeed);
        var pilot = hands == null ? new AutoplayInput() : null;
        var services = PlatformServices.Headless(folder, Settings, seed) with { Log = Log, Clock = clock, Audio = Audio, Input = (IInputSource?)pilot ?? hands! };
        Host = new GameHost(services, SceneCatalog.Create(Clip), frameTime);
        pilot?.Attach(Host.Engine);
        Host.Start(levelIndex + 1);
    }

    public MemoryLog Log { get; } = new();

    public InMemorySettingsStore Settings { get; } = new();

    public HeadlessAudio Audio { get; } = new();

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    public double Clock => Host.Engine.Time.Clock;

    /// <summary>Runs whole frames until <paramref name="seconds"/> of game time have passed since the level opened.</summary>
    public void RunUntilClock(double seconds)
    {
        while (Clock < seconds - 1e-6)
            Host.RunFrame();
    }


    private static SoundClip Clip(string name) => new(name, 1000, new float[50]);
}
