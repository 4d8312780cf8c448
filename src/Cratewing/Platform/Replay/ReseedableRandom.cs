using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>
/// The game's seeded random numbers, restarted from a new seed when a level opens, so a replay of the
/// level needs only that seed, whatever was drawn before it.
/// </summary>
public sealed class ReseedableRandom(int seed) : IRandom
{
    private SeededRandom _random = new(seed);

    public void Reseed(int seed) => _random = new SeededRandom(seed);

    public int Range(int min, int max) => _random.Range(min, max);

    public float Range(float min, float max) => _random.Range(min, max);
}
