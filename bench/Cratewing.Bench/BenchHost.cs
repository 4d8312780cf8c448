using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;

namespace Cratewing.Bench;

/// <summary>A headless engine with one scene, for benchmarks that drive it directly.</summary>
internal static class BenchHost
{
    public static GameHost Open(Action<Scene> build, int seed = 7)
    {
        var services = PlatformServices.Headless(new MemoryDataFolder(), new InMemorySettingsStore(), seed);
        return new GameHost(services, new SceneRegistry().Register(0, build)).Start(0);
    }
}
