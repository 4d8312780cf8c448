using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Scenes;

namespace Cratewing.Autoplay;

/// <summary>
/// The whole game headless with the pilot at the controls: the game's own scenes, silent clips and
/// audio, seeded randomness, a fixed frame time, and the player record kept in the given folder.
/// Tests and benchmarks open it; the record belongs to the run (see RunState), so each test has its own.
/// </summary>
public static class AutoplayHost
{
    /// <summary>Opens the game; <paramref name="player"/> is input under the pilot's, for a test that also presses things itself.</summary>
    public static GameHost Open(IDataFolder folder, ISettingsStore settings, ILog log, int seed, IInputSource? player = null, float frameTime = 1f / 30)
    {
        var clock = new FixedClock();
        RecordServices.Configure(folder, log, clock);
        var pilot = new AutoplayInput(player);
        var services = PlatformServices.Headless(folder, settings, seed) with { Log = log, Clock = clock, Input = pilot };
        var host = new GameHost(services, SceneCatalog.Create(_ => null), frameTime);
        pilot.Attach(host.Engine);
        return host;
    }
}
