/*
 * Paints the application icon at each size in AppIcon.DesktopSizes and checks that it is square,
 * clear at its four corners, solid in the middle and nearly as wide as its canvas; sides of 15 and
 * 1025 must throw.
 */
using Cratewing.Art;

namespace Cratewing.Tests.Art;

public class AppIconTests
{
    public static TheoryData<int> Sizes => [.. AppIcon.DesktopSizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_plane_fills_a_square_of_each_size_with_clear_corners(int side)
    {
        var icon = AppIcon.Paint(side);

        Assert.Equal((side, side), (icon.Width, icon.Height));
        foreach (var (x, y) in new[] { (0, 0), (side - 1, 0), (0, side - 1), (side - 1, side - 1) })
            Assert.Equal(0, icon.AlphaAt(x, y));
        Assert.Equal(255, icon.AlphaAt(side / 2, side / 2));
        // A column counts once one of its pixels has any alpha, so a side of 100 needs 85 such
        // columns.
        var columns = Enumerable.Range(0, side).Where(x => Enumerable.Range(0, side).Any(y => icon.AlphaAt(x, y) > 0)).ToList();
        Assert.True(columns.Count >= side * 0.85, $"the plane spans {columns.Count} of {side} columns");
    }

    [Theory]
    [InlineData(15)]
    [InlineData(1025)]
    public void Sizes_no_desktop_uses_are_refused(int side)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AppIcon.Paint(side));
    }
}
