using Cratewing.Platform;
using Cratewing.Record;
using Cratewing.Scenes;

namespace Cratewing.Autoplay;

/// <summary>
/// The whole game headless with the pilot at the controls: the game's own scenes, silent clips and
/// audio, seeded randomness, a fixed frame time, and the player record kept in the given folder.
/// Tests and benchmarks open it; the record being process-wide, one is open at a time.
/// </summary>
public static class AutoplayHost
{
    /// <summary>Opens the game; <paramref name="player"/> is input under the pilot's, for a test that also presses things itself.</summary>
    public static GameHost Open(IDataFolder folder, ISettingsStore settings, ILog log, int seed, IInputSource? player = null, float frameTime = 1f / 30)
    {
        var clock = new FixedClock();
        RecordServices.Configure(folder, log, clock);
        var pilot = new AutoplayInput(player);
        var services = new PlatformServices
        {
            Log = log,
            Clock = clock,
            Random = new SeededRandom(seed),
            System = new HeadlessSystem(),
            Audio = new HeadlessAudio(),
            Settings = settings,
            DataFolder = folder,
            Input = pilot,
        };
        var host = new GameHost(services, SceneCatalog.Create(_ => null), frameTime);
        pilot.Attach(host.Engine);
        return host;
    }
}
