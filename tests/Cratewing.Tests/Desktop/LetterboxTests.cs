/*
 * Pins down how a window of any shape holds a centred 16:9 picture and how points travel between
 * window pixels and canvas units. Letterbox.For works out the area, and the conversions, the hit
 * test and the scale all rest on that result. The canvas is 1280 by 720 units with its origin in
 * the middle and y pointing up, whereas pixels start at the top left with y pointing down.
 */
using System.Numerics;
using Cratewing.Desktop.Display;

namespace Cratewing.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>
    /// The tighter side decides: 1920×720 allows a width of 720 × 16 / 9 = 1280, leaving bars of
    /// 320. Fractions are dropped, so 1000×1000 gives a height of 562 and a top of 219. An empty
    /// window still yields a 1×1 area.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1920, 720, 320, 0, 1280, 720)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_picture_is_the_largest_centred_16_by_9_area(int windowWidth, int windowHeight, int left, int top, int width, int height)
    {
        Assert.Equal(new Letterbox(left, top, width, height), Letterbox.For(windowWidth, windowHeight));
    }

    /// <summary>
    /// At 1920×1080 the scale is 1.5, so pixel (960, 0) becomes 960 / 1.5 − 640 = 0 across and 360
    /// up.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, -640, 360)]
    [InlineData(1280, 720, 640, 360, 0, 0)]
    [InlineData(1280, 720, 1280, 720, 640, -360)]
    [InlineData(1920, 720, 320, 0, -640, 360)]
    [InlineData(1920, 720, 960, 360, 0, 0)]
    [InlineData(1920, 1080, 960, 0, 0, 360)]
    [InlineData(1920, 1080, 0, 1080, -640, -360)]
    [InlineData(1280, 1024, 640, 152, 0, 360)]
    public void Window_pixels_map_to_canvas_units(int windowWidth, int windowHeight, float pixelX, float pixelY, float canvasX, float canvasY)
    {
        var box = Letterbox.For(windowWidth, windowHeight);

        var canvas = box.ToCanvas(new Vector2(pixelX, pixelY));

        Assert.Equal(canvasX, canvas.X, 3);
        Assert.Equal(canvasY, canvas.Y, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 720)]
    [InlineData(853, 1000)]
    public void Canvas_and_pixels_map_back_and_forth(int windowWidth, int windowHeight)
    {
        var box = Letterbox.For(windowWidth, windowHeight);
        var point = new Vector2(-123.5f, 271.25f);

        var back = box.ToCanvas(box.ToPixels(point));

        Assert.Equal(point.X, back.X, 2);
        Assert.Equal(point.Y, back.Y, 2);
    }

    /// <summary>
    /// The picture spans x from 320 up to but not including 1600, so its left edge counts as inside
    /// and its right edge does not.
    /// </summary>
    [Theory]
    [InlineData(100, 360, false)]
    [InlineData(320, 360, true)]
    [InlineData(1599, 360, true)]
    [InlineData(1600, 360, false)]
    public void Points_on_the_bars_are_outside_the_picture(float x, float y, bool inside)
    {
        Assert.Equal(inside, Letterbox.For(1920, 720).Contains(new Vector2(x, y)));
    }

    [Fact]
    public void The_scale_is_window_pixels_per_canvas_unit()
    {
        Assert.Equal(1.5f, Letterbox.For(1920, 1080).Scale);
        Assert.Equal(1f, Letterbox.For(1920, 720).Scale);
    }
}
