using Cratewing.Autoplay;
using Cratewing.Platform;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// How a level ended, as the line the headless autoplay prints: a replay stores it when the level ends
/// and compares it with the line its re-simulation ends with.
/// </summary>
internal static class LevelEnding
{
    /// <summary>A referee for one run: looks at the scene after each frame and gives the result line once its level has ended.</summary>
    public static Func<Scene, string?> Referee()
    {
        var watch = new LevelWatch();
        return scene => watch.Check(scene)?.Line;
    }
}
