using System.Numerics;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform;

/// <summary>
/// The block-wise tests of bounds give each area's bit exactly as the comparisons one by one do, with odd edges
/// (NaN, infinite, inside out) and over a block that runs past the last area; and the cells worked out a block at
/// a time are each area's own.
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
                var (touching, holding) = (0u, 0u);
                for (var j = start; j < Math.Min(count, start + AreaBounds.Block); j++)
                {
                    var q = areas[j];
                    if (!(max.X < q.Min.X || q.Max.X < min.X || max.Y < q.Min.Y || q.Max.Y < min.Y))
                        touching |= 1u << (j - start);
                    if (min.X <= q.Min.X && q.Max.X <= max.X && min.Y <= q.Min.Y && q.Max.Y <= max.Y)
                        holding |= 1u << (j - start);
                }
                Assert.Equal(touching, bounds.Touching(start, count, min, max));
                // Holding leaves the bits past the last area to its caller, which asks only about touching ones.
                Assert.Equal(holding, bounds.Holding(start, min, max) & (count - start >= AreaBounds.Block ? 0xFFu : (1u << (count - start)) - 1));
            }
        }
    }

    /// <summary>Mostly ordinary corners near one another, now and then an odd edge.</summary>
    private static Vector2 Corner(SeededRandom random) => new(Edge(random), Edge(random));

    private static float Edge(SeededRandom random) =>
        random.Range(0f, 1f) < 0.1f ? OddEdges[random.Range(0, OddEdges.Length - 1)] : random.Range(-4f, 4f);

    [Theory]
    [InlineData(5, 3)]
    [InlineData(6, 13)]
    [InlineData(7, 33)]
    public void Cells_worked_out_by_blocks_are_each_areas_own(int seed, int count)
    {
        var random = new SeededRandom(seed);
        var bounds = new AreaBounds(64);
        var areas = new (Vector2 Min, Vector2 Max)[count];
        for (var i = 0; i < count; i++)
        {
            // Mostly small areas, now and then a wide one, and the last a copy of the first.
            var centre = new Vector2(random.Range(-20f, 20f), random.Range(-20f, 20f));
            var half = random.Range(0f, 1f) < 0.1f ? new Vector2(random.Range(10f, 40f), 1) : new Vector2(random.Range(0.1f, 1.5f));
            areas[i] = i == count - 1 ? areas[0] : (centre - half, centre + half);
            bounds.Set(i, areas[i].Min, areas[i].Max);
        }
        var cells = new CellLayout(64);

        cells.Build(bounds, new bool[count].AsSpan()[..count]);

        Assert.Equal(cells.IsLarge(0), cells.IsLarge(count - 1));
        for (var a = 0; a < count; a++)
        {
            for (var b = a + 1; b < count; b++)
            {
                var (p, q) = (areas[a], areas[b]);
                var overlap = !(p.Max.X < q.Min.X || q.Max.X < p.Min.X || p.Max.Y < q.Min.Y || q.Max.Y < p.Min.Y);
                if (overlap && !cells.IsLarge(a) && !cells.IsLarge(b))
                    Assert.True(cells.ShareCell(a, b), $"areas {a} and {b} overlap but share no cell");
            }
        }
    }
}
