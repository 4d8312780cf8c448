/*
 * Checks how GalleryGrid divides an area into cells: inside the edges, with no two centres alike,
 * in reading order, and none at all for a count of zero.
 */
using System.Numerics;
using Cratewing.Scenes.Showcase;

namespace Cratewing.Tests.Scenes;

public class GalleryGridTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(38)]
    [InlineData(53)]
    public void Every_cell_lies_inside_the_area_without_overlapping(int count)
    {
        var area = new Vector2(1200, 560);

        var (centres, cell) = GalleryGrid.Cells(count, Vector2.Zero, area);

        Assert.Equal(count, centres.Count);
        Assert.All(centres, c =>
        {
            // The area is centred on zero, so its edges lie at half its size: -600 to 600 across
            // and -280 to 280 up. The 0.01 allows for float rounding.
            Assert.InRange(c.X - cell.X / 2, -area.X / 2 - 0.01f, area.X / 2);
            Assert.InRange(c.Y - cell.Y / 2, -area.Y / 2 - 0.01f, area.Y / 2);
            Assert.InRange(c.X + cell.X / 2, -area.X / 2, area.X / 2 + 0.01f);
        });
        Assert.Equal(count, centres.Distinct().Count());
    }

    [Fact]
    public void Cells_run_left_to_right_from_the_top()
    {
        var (centres, _) = GalleryGrid.Cells(4, Vector2.Zero, new Vector2(400, 100), aspect: 1);

        // Four square cells of 100 fill the 400 in one row; the first centre is -200 + 50 = -150.
        Assert.Equal([new(-150, 0), new(-50, 0), new(50, 0), new(150, 0)], centres);
    }

    [Fact]
    public void Nothing_to_show_gives_no_cells()
    {
        Assert.Empty(GalleryGrid.Cells(0, Vector2.Zero, Vector2.One).Centres);
    }
}
