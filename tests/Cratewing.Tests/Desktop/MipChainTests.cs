/*
 * Checks the chain of ever smaller pictures built for a texture: how many levels there are, how
 * pixels are averaged and how the levels are packed one after another, largest first, at four
 * bytes a pixel.
 */
using Cratewing.Desktop.Drawing;

namespace Cratewing.Tests.Desktop;

public class MipChainTests
{
    /// <summary>
    /// The longer side sets the count: 180, 90, 45, 22, 11, 5, 2, 1 makes eight.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(4, 1, 3)]
    [InlineData(180, 112, 8)]
    [InlineData(2048, 512, 12)]
    public void Levels_go_down_to_one_pixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
    }

    [Fact]
    public void Each_level_averages_two_by_two_pixels_of_the_one_above()
    {
        byte[] picture =
        [
            0, 0, 0, 0, 100, 100, 100, 100,
            200, 0, 0, 255, 100, 0, 0, 255,
        ];

        var chain = MipChain.Build(picture, 2, 2);

        // Each channel is averaged alone, with halves rounded up: alpha is (0 + 100 + 255 + 255) /
        // 4 = 152.5, stored as 153.
        Assert.Equal([.. picture, 100, 25, 25, 153], chain);
    }

    [Fact]
    public void Odd_sizes_halve_rounding_down_and_the_chain_holds_every_level()
    {
        var picture = new byte[5 * 3 * 4];
        Array.Fill(picture, (byte)80);

        var chain = MipChain.Build(picture, 5, 3);

        // 5×3, then 2×1, then 1×1.
        Assert.Equal((15 + 2 + 1) * 4, chain.Length);
        Assert.All(chain, b => Assert.Equal(80, b));
    }
}
