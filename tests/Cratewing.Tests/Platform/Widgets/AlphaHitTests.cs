/*
 * Checks that an image on a button can limit its presses to pixels that are opaque enough. In
 * PictureScenario, Patterns maps a picture's name to a function from (u, v) to opacity, and Reads
 * records the lookups. Patterns are set after the scene is built but before the first press, which
 * is when they are needed.
 */
using Cratewing.Platform.Widgets;

namespace Cratewing.Tests.Platform.Widgets;

public class AlphaHitTests
{
    // The "ring" picture is clear on its left half; on its right half it is faint (0.3) at the top and
    // solid below. The ring's button covers [-50, 50]², over "back" covering [-100, 100]².
    private static float Ring(float u, float v) => u < 0.5f ? 0 : v < 0.5f ? 0.3f : 1;

    /// <summary>
    /// A pixel exactly at the threshold still counts, as 0 at 0 and 1 at 1 show. The point (25, 25)
    /// lies at u = 0.75, v = 0.25 with opacity 0.3: enough for 0.1, too faint for 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, -25, 0, "ring")]
    [InlineData(0.1f, -25, 0, "back")]
    [InlineData(0.1f, 25, 25, "ring")]
    [InlineData(0.5f, 25, 25, "back")]
    [InlineData(0.5f, 25, -25, "ring")]
    [InlineData(1, 25, -25, "ring")]
    [InlineData(0.5f, 75, 0, "back")]
    public void Presses_on_pixels_fainter_than_the_threshold_fall_through(float threshold, float x, float y, string clicked)
    {
        var clicks = new List<string>();
        var s = new PictureScenario(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Button(canvas, "back", clicks, 0, 0, 200, 200);
            var ring = Ui.Button(canvas, "ring", clicks);
            ring.SceneObject.Add(new Image { Picture = "ring", Size = ring.Size, AlphaHitThreshold = threshold });
        });
        s.Pictures.Patterns["ring"] = Ring;

        s.Host.Click(x, y);

        Assert.Equal([clicked], clicks);
    }

    [Fact]
    public void The_picture_is_read_left_to_right_and_top_to_bottom()
    {
        var s = new PictureScenario(scene =>
            Ui.Put(Ui.Canvas(scene), "icon", new Image { Picture = "icon", AlphaHitThreshold = 0.5f }, 100, 100, 200, 100));

        // The icon covers [0, 200] × [50, 150], so u = 50 / 200 and v = (150 - 125) / 100, both
        // 0.25. Canvas y grows upwards and v downwards; without that flip v would be 0.75.
        s.Host.Press(50, 125);

        var (picture, u, v) = Assert.Single(s.Pictures.Reads);
        Assert.Equal("icon", picture);
        Assert.Equal(0.25f, u, 1e-4f);
        Assert.Equal(0.25f, v, 1e-4f);
    }

    [Fact]
    public void Releasing_over_a_clear_pixel_of_the_button_is_not_a_click()
    {
        var clicks = new List<string>();
        var s = new PictureScenario(scene =>
        {
            var ring = Ui.Button(Ui.Canvas(scene), "ring", clicks);
            ring.SceneObject.Add(new Image { Picture = "ring", Size = ring.Size, AlphaHitThreshold = 0.5f });
        });
        s.Pictures.Patterns["ring"] = Ring;

        // Both points are inside the button's rectangle, but the release falls on the clear half,
        // at u = 0.25.
        s.Host.Press(25, -25).Release(-25, -25);
        Assert.Empty(clicks);

        s.Host.Press(25, -25).Release(30, -30);
        Assert.Equal(["ring"], clicks);
    }

    [Fact]
    public void A_hidden_image_does_not_hold_back_presses()
    {
        var clicks = new List<string>();
        Image picture = null!;
        var s = new PictureScenario(scene =>
        {
            var ring = Ui.Button(Ui.Canvas(scene), "ring", clicks);
            picture = ring.SceneObject.Add(new Image { Picture = "ring", Size = ring.Size, AlphaHitThreshold = 0.5f });
        });
        s.Pictures.Patterns["ring"] = Ring;

        picture.Visible = false;
        // With the image showing, this point has opacity 0 and the press would not reach the
        // button.
        s.Host.Click(-25, 0);

        Assert.Equal(["ring"], clicks);
    }
}
