/*
 * Drives a ScrollView with scripted presses, moves and releases and reads back where its content
 * ends up or which buttons were clicked. Each test builds a canvas with a 200 × 200 view at the
 * origin, puts the content under the view and assigns it to Content. Since the view sits at the
 * origin, the content's position equals its scroll offset. The later tests add buttons, to check
 * how a press is shared between the view and what lies in or behind it.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform.Widgets;

public class ScrollViewTests
{
    // A 200 × 200 viewport at the centre over content 600 wide; the content's centre may go from
    // x = -200 to 200, and from y = -100 to 100 when it is 400 high.
    [Theory]
    [InlineData(ScrollAxes.Both, 400, 50, 30, 50, 30)]
    [InlineData(ScrollAxes.Both, 400, 500, 0, 200, 0)]
    [InlineData(ScrollAxes.Both, 400, -500, -500, -200, -100)]
    [InlineData(ScrollAxes.Horizontal, 400, 50, 30, 50, 0)]
    [InlineData(ScrollAxes.Vertical, 400, 50, 30, 0, 30)]
    [InlineData(ScrollAxes.None, 400, 50, 30, 0, 0)]
    [InlineData(ScrollAxes.Both, 150, 50, 30, 50, 0)]
    public void Dragging_moves_the_content_along_its_axes_within_bounds(ScrollAxes axes, float contentHeight, float dx, float dy, float x, float y)
    {
        Transform content = null!;
        var s = Scenario.Build(scene =>
        {
            var view = Ui.Put(Ui.Canvas(scene), "map", new ScrollView { Axes = axes, ContentSize = new Vector2(600, contentHeight) }, 0, 0, 200, 200);
            content = scene.Create("pages", view.Transform).Transform;
            view.Content = content;
        });

        // Pressing at (10, 10) rather than the origin shows that the content moves by the
        // pointer's travel, not to its position. A drag of 500 stops at (600 - 200) / 2 = 200, and
        // content 150 high, shorter than the viewport, does not move vertically.
        s.Host.Press(10, 10).MoveTo(10 + dx / 2, 10 + dy / 2).MoveTo(10 + dx, 10 + dy);
        Assert.Equal(new Vector3(x, y, 0), content.Position);

        // Letting go must leave the content where the drag put it.
        s.Host.Release(10 + dx, 10 + dy);
        Assert.Equal(new Vector3(x, y, 0), content.Position);
    }

    [Fact]
    public void A_second_drag_continues_from_where_the_first_left_the_content()
    {
        Transform content = null!;
        var s = Scenario.Build(scene =>
        {
            var view = Ui.Put(Ui.Canvas(scene), "list", new ScrollView { ContentSize = new Vector2(600, 600) }, 0, 0, 200, 200);
            content = scene.Create("items", view.Transform).Transform;
            view.Content = content;
        });

        // The drags add up to -80 - 100 = -180, inside the limit of 200, so no clamping hides an
        // error. A second drag that began again from zero would end at -100.
        s.Host.Press(0, 0).MoveTo(-80, 0).Release(-80, 0);
        s.Host.Press(50, 0).MoveTo(-50, 0).Release(-50, 0);

        Assert.Equal(new Vector3(-180, 0, 0), content.Position);
    }

    [Fact]
    public void A_button_in_the_content_clicks_on_a_tap_and_hands_a_drag_to_the_scroll_view()
    {
        var clicks = new List<string>();
        Transform content = null!;
        Button level = null!;
        var s = Scenario.Build(scene =>
        {
            var view = Ui.Put(Ui.Canvas(scene), "map", new ScrollView { Axes = ScrollAxes.Horizontal, ContentSize = new Vector2(1000, 200) }, 0, 0, 200, 200);
            content = scene.Create("page", view.Transform).Transform;
            view.Content = content;
            level = Ui.Button(content.SceneObject, "level 1", clicks, 0, 0, 80, 80);
        });

        s.Host.Click(0, 0);
        Assert.Equal(["level 1"], clicks);

        // Five units of travel still count as a tap: the button stays pressed and the content does
        // not move yet.
        s.Host.Press(0, 0).MoveTo(-5, 0);
        Assert.True(level.IsPressed);
        Assert.Equal(Vector3.Zero, content.Position);
        // Sixty units are enough to turn the press into a drag. The button loses its hold, and the
        // content moves the full 60, including the first 5 that had no effect.
        s.Host.MoveTo(-60, 0);
        Assert.False(level.IsHeld);
        Assert.Equal(new Vector3(-60, 0, 0), content.Position);
        s.Host.Release(-60, 0);

        // The button has moved along with the content, so the release at -60 lands on its centre.
        // It would count as a second click had the drag not been taken from the button.
        Assert.Equal(["level 1"], clicks);
    }

    [Fact]
    public void Content_scrolled_out_of_the_viewport_is_not_pressed()
    {
        var clicks = new List<string>();
        var s = Scenario.Build(scene =>
        {
            var canvas = Ui.Canvas(scene);
            // Large enough to lie under both clicks, so a press that the view's content does not
            // take shows up in the list.
            Ui.Button(canvas, "behind", clicks, 0, 0, 1000, 1000);
            var view = Ui.Put(canvas, "list", new ScrollView { BlocksPresses = false }, 0, 0, 200, 200);
            var content = scene.Create("items", view.Transform);
            view.Content = content.Transform;
            Ui.Button(content, "inside", clicks, 0, 0);
            Ui.Button(content, "outside", clicks, 300, 0);
        });

        // The view reaches from x = -100 to 100. At 300 the pointer is over "outside", but that
        // button is beyond the viewport, so "behind" gets the click; at 0 "inside" is in view and
        // wins over "behind".
        s.Host.Click(300, 0).Click(0, 0);

        Assert.Equal(["behind", "inside"], clicks);
    }
}
