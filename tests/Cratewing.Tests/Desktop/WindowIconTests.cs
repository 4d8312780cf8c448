using Cratewing.Art;
using Cratewing.Desktop.Display;

namespace Cratewing.Tests.Desktop;

public class WindowIconTests
{
    [Fact]
    public void The_icon_is_the_plane_centred_on_a_clear_square()
    {
        var plane = PictureCatalogue.Bake(WindowIcon.PictureName);
        var pixels = WindowIcon.SquarePixels(plane, out var side);

        Assert.Equal(Math.Max(plane.Width, plane.Height), side);
        Assert.Equal(side * side * 4, pixels.Length);
        var top = (side - plane.Height) / 2;
        var left = (side - plane.Width) / 2;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var inside = x >= left && x < left + plane.Width && y >= top && y < top + plane.Height;
                var expected = inside ? plane.Pixels.AsSpan(((y - top) * plane.Width + x - left) * 4, 4) : new byte[4];
                Assert.True(expected.SequenceEqual(pixels.AsSpan((y * side + x) * 4, 4)), $"pixel {x},{y}");
            }
        }
        Assert.Contains(plane.Pixels.Where((_, i) => i % 4 == 3), a => a > 0);
    }
}
