using System.Numerics;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform;

/// <summary>
/// The large areas' block test of bounds gives each area's bit exactly as the four comparisons one by one do,
/// with odd edges (NaN, infinite, inside out) and over a block that runs past the last area.
/// </summary>
public class AreaBoundsTests
{
    private static readonly float[] OddEdges = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, 0f, -0f];

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 13)]
    [InlineData(3, 1)]
    [InlineData(4, 40)]
    public void A_block_gives_each_area_the_bit_its_own_comparisons_give(int seed, int count)
    {
        var random = new SeededRandom(seed);
        var bounds = new AreaBounds(64);
        // What an earlier step left past the last area must not show.
        for (var i = 0; i < 64; i++)
            bounds.Set(i, new Vector2(-1e9f), new Vector2(1e9f));
        var areas = Enumerable.Range(0, count).Select(_ => (Min: Corner(random), Max: Corner(random))).ToArray();
        for (var i = 0; i < count; i++)
            bounds.Set(i, areas[i].Min, areas[i].Max);
        for (var box = 0; box < 50; box++)
        {
            var (min, max) = (Corner(random), Corner(random));
            for (var start = 0; start < count; start += AreaBounds.Block)
            {
                var expected = 0u;
                for (var j = start; j < Math.Min(count, start + AreaBounds.Block); j++)
                {
                    var q = areas[j];
                    if (!(max.X < q.Min.X || q.Max.X < min.X || max.Y < q.Min.Y || q.Max.Y < min.Y))
                        expected |= 1u << (j - start);
                }
                Assert.Equal(expected, bounds.Touching(start, count, min, max));
            }
        }
    }

    /// <summary>Mostly ordinary corners near one another, now and then an odd edge.</summary>
    private static Vector2 Corner(SeededRandom random) => new(Edge(random), Edge(random));

    private static float Edge(SeededRandom random) =>
        random.Range(0f, 1f) < 0.1f ? OddEdges[random.Range(0, OddEdges.Length - 1)] : random.Range(-4f, 4f);
}
