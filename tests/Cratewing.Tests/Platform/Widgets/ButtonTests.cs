/*
 * Drives buttons with scripted touches and checks when a press becomes a click. Ui.Button places a
 * button that adds its name to the clicks list, so the list tells which button was clicked and how
 * often. Press, MoveTo and Release play one frame each, and a hold carries over from one to the
 * next. IsHeld follows a touch that began on the button, wherever it goes, while IsPressed also
 * needs that touch to be over it.
 */
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform.Widgets;

public class ButtonTests
{
    // Steps along y = 0 over a button covering [-50, 50]: p = press, m = move, r = release, then x.
    [Theory]
    [InlineData("p0 r0", 1)]
    [InlineData("p0 r40", 1)]
    [InlineData("p0 r300", 0)]
    [InlineData("p0 m300 r300", 0)]
    [InlineData("p0 m300 m10 r10", 1)]
    [InlineData("p0 m300 r10", 1)]
    [InlineData("p300 m0 r0", 0)]
    [InlineData("p0 r0 p0 r0", 2)]
    public void A_click_is_a_press_on_the_button_released_over_it(string steps, int expectedClicks)
    {
        var clicks = new List<string>();
        var s = Scenario.Build(scene => Ui.Button(Ui.Canvas(scene), "ok", clicks));

        // In "p0 m300 r10" the touch leaves the button and ends over it, which still counts, since
        // only the two ends matter. "p300 m0 r0" begins outside, so sliding onto the button gives
        // nothing.
        foreach (var step in steps.Split(' '))
        {
            var x = float.Parse(step[1..]);
            // A switch expression has to be used as a value, hence the discard. Letters other than
            // p and m fall to the release arm.
            _ = step[0] switch
            {
                'p' => s.Host.Press(x, 0),
                'm' => s.Host.MoveTo(x, 0),
                _ => s.Host.Release(x, 0),
            };
        }

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void It_looks_pressed_only_while_held_with_the_touch_over_it()
    {
        Button button = null!;
        var s = Scenario.Build(scene => button = Ui.Put(Ui.Canvas(scene), "ok", new Button()));
        s.Frames(1);
        Assert.False(button.IsPressed);

        s.Host.Press(0, 0);
        Assert.True(button.IsPressed);
        s.Host.MoveTo(200, 0);
        Assert.False(button.IsPressed);
        Assert.True(button.IsHeld);
        s.Host.MoveTo(20, 20);
        Assert.True(button.IsPressed);
        s.Host.Release(20, 20);
        Assert.False(button.IsPressed);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_nothing_but_still_blocks_what_is_behind()
    {
        var clicks = new List<string>();
        Button front = null!;
        var s = Scenario.Build(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Button(canvas, "back", clicks, 0, 0, 300, 300);
            front = Ui.Button(canvas, "front", clicks);
            front.Interactable = false;
        });

        s.Host.Press(0, 0);
        Assert.False(front.IsPressed);
        // Back covers [-150, 150], so 120 reaches it beside the front button, which ends at 50.
        // Had the press at 0 fallen through, "back" would be listed twice.
        s.Host.Release(0, 0).Click(120, 0);
        Assert.Equal(["back"], clicks);

        front.Interactable = true;
        s.Host.Click(0, 0);
        Assert.Equal(["back", "front"], clicks);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("hidden")]
    [InlineData("deactivated")]
    public void A_press_taken_away_before_the_release_does_not_click(string how)
    {
        var clicks = new List<string>();
        Button button = null!;
        var s = Scenario.Build(scene => button = Ui.Button(Ui.Canvas(scene), "ok", clicks));

        s.Host.Press(0, 0);
        Assert.True(button.IsPressed);
        switch (how)
        {
            case "disabled":
                button.Interactable = false;
                break;
            case "hidden":
                button.Visible = false;
                break;
            default:
                button.SceneObject.SetActive(false);
                break;
        }
        // The touch ends after the button was taken away, so this release must give no click and
        // leave no hold behind.
        s.Host.Release(0, 0);
        Assert.Empty(clicks);
        Assert.False(button.IsHeld);

        // Undoes all three ways, whichever was used. The single click that follows shows that the
        // button works again and that nothing of the old press is left.
        button.Interactable = true;
        button.Visible = true;
        button.SceneObject.SetActive(true);
        s.Host.Click(0, 0);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void A_release_over_another_control_in_front_is_not_a_click()
    {
        var clicks = new List<string>();
        var s = Scenario.Build(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Button(canvas, "wide", clicks, 0, 0, 300, 100);
            Ui.Button(canvas, "small", clicks, 100, 0, 50, 50);
        });

        // x = 100 is within the wide button's own rectangle, but the small one covers [75, 125] in
        // front of it. The small one gets no click either, as the press did not begin there.
        s.Host.Press(-100, 0).Release(100, 0);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Clicks_run_in_the_frame_callbacks_so_scene_changes_wait_for_the_flush()
    {
        SceneObject? spawned = null;
        var phases = new List<FramePhase>();
        var s = Scenario.Build(scene =>
        {
            var button = Ui.Put(Ui.Canvas(scene), "spawn", new Button());
            button.OnClick = () =>
            {
                phases.Add(scene.Phase);
                spawned = scene.Create("spawned");
                spawned.Add(new Probe());
            };
        });

        s.Host.Click(0, 0);

        Assert.Equal([FramePhase.Frame], phases);
        // The click comes in the frame of the release. Once that frame is over the new object has
        // had its create call but no frame call, which first comes with the next frame.
        Assert.Equal(["create"], spawned!.Get<Probe>()!.Calls);
        s.Frames(1);
        Assert.Contains("frame", spawned.Get<Probe>()!.Calls);
    }
}
