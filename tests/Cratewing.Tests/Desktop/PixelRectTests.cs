/*
 * Checks how a rectangle is cut into pieces around a hole, so that everything outside the hole is
 * kept exactly once. The cases run from a hole in the middle to one that swallows the rectangle or
 * misses it.
 */
using Cratewing.Desktop.Drawing;

namespace Cratewing.Tests.Desktop;

public class PixelRectTests
{
    [Theory]
    // a rectangle around a hole: how many pieces, and the pixels they keep (all of it but the overlap)
    [InlineData(0, 0, 100, 100, 20, 30, 40, 50, 4, 10000 - 40 * 50)]
    [InlineData(0, 0, 100, 100, -10, -10, 200, 200, 0, 0)]
    [InlineData(0, 0, 100, 100, 200, 200, 10, 10, 1, 10000)]
    [InlineData(0, 0, 100, 100, 50, -10, 100, 200, 1, 5000)]
    [InlineData(0, 0, 100, 100, -10, 40, 200, 20, 2, 8000)]
    public void The_pieces_around_a_hole_keep_every_pixel_outside_it_once(int x, int y, int w, int h, int hx, int hy, int hw, int hh, int count, int kept)
    {
        var rect = new PixelRect(x, y, w, h);
        var hole = new PixelRect(hx, hy, hw, hh);
        // A hole strictly inside leaves the most pieces, one on each side, so four slots are
        // enough.
        var pieces = new PixelRect[4];

        var n = rect.Around(hole, pieces);

        Assert.Equal(count, n);
        Assert.Equal(kept, pieces.Take(n).Sum(p => p.Width * p.Height));
        var taken = pieces.Take(n).ToArray();
        for (var i = 0; i < n; i++)
        {
            // Clear of the hole, within the rectangle and apart from one another: together with
            // the matching area, this proves that no pixel is lost or doubled.
            Assert.True(taken[i].Intersect(hole).IsEmpty);
            Assert.Equal(taken[i], taken[i].Intersect(rect));
            for (var j = i + 1; j < n; j++)
                Assert.True(taken[i].Intersect(taken[j]).IsEmpty);
        }
    }
}
