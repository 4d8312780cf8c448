/*
 * Pins the mapping between world units and window pixels that WorldView makes from a camera
 * centre, half extents and a Letterbox, in both directions, together with its test of what is in
 * view.
 */
using System.Numerics;
using Cratewing.Desktop.Display;

namespace Cratewing.Tests.Desktop;

public class WorldViewTests
{
    /// <summary>
    /// Half the width of a 16:9 view whose half height is 5, about 8.889 units.
    /// </summary>
    private static readonly float HalfWidth = 5 * 16f / 9;

    /// <summary>
    /// Ten units fill 720 pixels, so one unit is 72. World (1, 1) lands at 640 + 72 = 712 and 360 -
    /// 72 = 288, because pixel Y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 640, 360)]
    [InlineData(0, 0, 0, 5, 640, 0)]
    [InlineData(0, 0, 0, -5, 640, 720)]
    [InlineData(0, 0, 1, 1, 712, 288)]
    [InlineData(3, -2, 3, -2, 640, 360)]
    [InlineData(3, -2, 4, -2, 712, 360)]
    public void World_points_land_where_the_camera_puts_them(float cameraX, float cameraY, float worldX, float worldY, float pixelX, float pixelY)
    {
        var view = new WorldView(new Vector2(cameraX, cameraY), HalfWidth, 5, Letterbox.For(1280, 720));

        var pixel = view.ToPixels(new Vector2(worldX, worldY));

        Assert.Equal(pixelX, pixel.X, 2);
        Assert.Equal(pixelY, pixel.Y, 2);
    }

    [Fact]
    public void The_world_sits_inside_the_letterbox()
    {
        // A 16:9 picture 720 high is 1280 wide, which leaves (1920 - 1280) / 2 = 320 pixels on
        // either side.
        var view = new WorldView(Vector2.Zero, HalfWidth, 5, Letterbox.For(1920, 720));

        Assert.Equal(320, view.ToPixels(new Vector2(-HalfWidth, 0)).X, 2);
        Assert.Equal(1600, view.ToPixels(new Vector2(HalfWidth, 0)).X, 2);
    }

    [Fact]
    public void A_moved_camera_moves_the_world_the_other_way()
    {
        var box = Letterbox.For(1280, 720);
        var still = new WorldView(Vector2.Zero, HalfWidth, 5, box);
        var shaken = still with { Centre = new Vector2(0.1f, -0.05f) };

        var before = still.ToPixels(new Vector2(2, 1));
        var after = shaken.ToPixels(new Vector2(2, 1));

        // 0.1 units right is 7.2 pixels left; 0.05 down is 3.6 pixels up, a smaller Y.
        Assert.Equal(-7.2f, after.X - before.X, 2);
        Assert.Equal(-3.6f, after.Y - before.Y, 2);
    }

    [Fact]
    public void Pixels_map_back_to_the_world()
    {
        var view = new WorldView(new Vector2(1.5f, -0.5f), HalfWidth, 5, Letterbox.For(1000, 1000));
        var point = new Vector2(-3.25f, 2.5f);

        var back = view.ToWorld(view.ToPixels(point));

        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);
    }

    /// <summary>
    /// The right edge is at 8.889, so from 9.5 a radius of 0.5 falls short and 1 reaches in. Below,
    /// 5.6 - 0.5 = 5.1 is outside the edge at 5 and 5.4 - 0.5 = 4.9 is inside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(9.5f, 0, 0.5f, false)]
    [InlineData(9.5f, 0, 1, true)]
    [InlineData(0, -5.6f, 0.5f, false)]
    [InlineData(0, -5.4f, 0.5f, true)]
    public void Things_outside_the_view_cannot_be_seen(float x, float y, float radius, bool seen)
    {
        var view = new WorldView(Vector2.Zero, HalfWidth, 5, Letterbox.For(1280, 720));

        Assert.Equal(seen, view.CanSee(new Vector2(x, y), radius));
    }
}
