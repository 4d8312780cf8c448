/*
 * Checks how a picture's opacity is looked up by position. An AlphaMask holds one byte per pixel,
 * row by row, and At takes coordinates from 0 to 1 and returns 0 to 1. Masks come from raw bytes,
 * from a Picture or from a baked picture, and PictureAlpha finds them by name.
 */
using Cratewing.Art;
using Cratewing.Desktop.Drawing;

namespace Cratewing.Tests.Desktop;

public class AlphaMaskTests
{
    // 2×2: opaque top left, clear top right, half bottom left, clear bottom right.
    private static readonly AlphaMask Mask = new(2, 2, [255, 0, 127, 0]);

    [Theory]
    [InlineData(0.1f, 0.1f, 1f)]
    [InlineData(0.9f, 0.1f, 0f)]
    [InlineData(0.1f, 0.9f, 127 / 255f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(-3f, -3f, 1f)]
    [InlineData(7f, 0.2f, 0f)]
    [InlineData(float.NaN, 0.2f, 1f)]
    public void Opacity_is_read_at_the_nearest_pixel(float u, float v, float alpha)
    {
        // At 0.5 of 2 pixels the lookup takes the second column and row. Values outside 0 to 1 use
        // the nearest edge, and NaN reads as the first column.
        Assert.Equal(alpha, Mask.At(u, v), 4);
    }

    [Fact]
    public void A_mask_is_taken_from_a_pictures_alpha()
    {
        var picture = new Picture(2, 1);
        // A pixel takes four bytes with alpha last, so bytes 3 and 7 are the two alphas.
        picture.Pixels[3] = 10;
        picture.Pixels[7] = 250;

        var mask = AlphaMask.Of(picture);

        Assert.Equal(10 / 255f, mask.At(0.2f, 0.5f), 4);
        Assert.Equal(250 / 255f, mask.At(0.8f, 0.5f), 4);
    }

    [Fact]
    public void A_baked_picture_reads_its_opacity_from_its_first_level_as_the_painter_left_it()
    {
        var painted = PictureCatalogue.Bake("coin");

        var baked = BakedPicture.From(PictureCatalogue.Describe("coin"), painted);

        for (var y = 0; y < painted.Height; y += 7)
        {
            // Adding 0.5 aims at the pixel's centre, away from the borders where rounding could
            // pick a neighbour.
            for (var x = 0; x < painted.Width; x += 5)
                Assert.Equal(painted.AlphaAt(x, y) / 255f, baked.Alpha.At((x + 0.5f) / painted.Width, (y + 0.5f) / painted.Height), 4);
        }
    }

    [Fact]
    public void Unknown_pictures_read_as_opaque()
    {
        var alpha = new PictureAlpha(name => name == "known" ? Mask : null);

        Assert.Equal(0f, alpha.AlphaAt("known", 0.9f, 0.1f));
        Assert.Equal(1f, alpha.AlphaAt("missing", 0.9f, 0.1f));
    }
}
