/*
 * Int and float draws advance one shared generator, so a seed repeats its values only under the
 * same call order.
 */
namespace Cratewing.Platform.Services;

/// <summary>Deterministic randomness from a seed.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
#pragma warning disable RS0030 // the seeded constructor is the one the platform is allowed to use
    private readonly Random _random = new(seed);
#pragma warning restore RS0030

    public int Range(int min, int max)
    {
        if (max < min)
            (min, max) = (max, min);
        // Max is included: for 1 to 3, a draw of 0.99 gives 1 + 2 = 3; long keeps the span from
        // overflowing.
        return (int)(min + (long)(_random.NextDouble() * ((long)max - min + 1)));
    }

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
