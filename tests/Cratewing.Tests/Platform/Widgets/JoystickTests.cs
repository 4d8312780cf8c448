/*
 * Checks how a joystick turns touches and the input axes into a deflection, and that its knob
 * shows the same. Stick builds a canvas with a joystick of radius 100 and a knob as its child, and
 * the tests send touches around CentreX and CentreY. A touch that holds the stick comes before the
 * axes, and letting go hands control back to them. Other tests cover two fingers at once, a canvas
 * switched off in mid-drag, and the order of input and behaviours within a frame.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform.Widgets;

public class JoystickTests
{
    /// <summary>
    /// Canvas position of the stick. It is well away from the origin, so a deflection measured from
    /// the wrong point would show.
    /// </summary>
    private const float CentreX = -400, CentreY = -200;

    [Theory]
    [InlineData(50, 0, 0.5f, 0)]
    [InlineData(0, -100, 0, -1)]
    [InlineData(30, 40, 0.3f, 0.4f)]
    [InlineData(-300, 0, -1, 0)]
    [InlineData(300, 400, 0.6f, 0.8f)]
    public void A_drag_deflects_the_stick_up_to_its_radius(float dx, float dy, float horizontal, float vertical)
    {
        Joystick stick = null!;
        var s = Scenario.Build(scene => stick = Stick(scene));

        // The press is 5 off the centre, yet a move to 50 must give 0.5 and not 0.45: the offset
        // counts from the centre, not from where the touch began. Offsets past the radius keep
        // their direction, so (300, 400) of length 500 becomes (0.6, 0.8).
        s.Host.Press(CentreX + 5, CentreY).MoveTo(CentreX + dx, CentreY + dy);

        Assert.Equal(horizontal, stick.Horizontal, 1e-4f);
        Assert.Equal(vertical, stick.Vertical, 1e-4f);
        AssertNear(new Vector3(horizontal * 100, vertical * 100, 0), Knob(stick).LocalPosition);
    }

    [Fact]
    public void Releasing_the_stick_puts_it_back_to_the_centre()
    {
        Joystick stick = null!;
        var s = Scenario.Build(scene => stick = Stick(scene));

        s.Host.Press(CentreX + 60, CentreY + 20);
        Assert.Equal(new Vector2(0.6f, 0.2f), stick.Deflection);

        // The release is outside the stick, whose right edge is 100 from the centre, and must
        // still end the hold.
        s.Host.Release(CentreX + 300, CentreY + 20);
        Assert.Equal(Vector2.Zero, stick.Deflection);
        Assert.Equal(Vector3.Zero, Knob(stick).LocalPosition);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 1)]
    [InlineData(0, -1)]
    public void The_input_axes_drive_it_while_no_touch_holds_it(float x, float y)
    {
        Joystick stick = null!;
        var s = Scenario.Build(scene => stick = Stick(scene));
        s.Input.Axes = new Vector2(x, y);
        s.Frames(1);

        Assert.Equal(new Vector2(x, y), stick.Deflection);
        // The deflection passes the axes on as they are, but the knob stays within the radius:
        // (-1, 1) is normalised and puts it at about (-70.7, 70.7).
        AssertNear(new Vector3(Vector2.Normalize(new Vector2(x, y)) * 100, 0), Knob(stick).LocalPosition);

        s.Host.Press(CentreX, CentreY + 50);
        Assert.Equal(new Vector2(0, 0.5f), stick.Deflection);

        s.Host.Release(CentreX, CentreY + 50);
        // The axes were left set during the touch, so they take over again in the very frame of
        // the release.
        Assert.Equal(new Vector2(x, y), stick.Deflection);

        s.Input.Axes = Vector2.Zero;
        s.Frames(1);
        Assert.Equal(Vector2.Zero, stick.Deflection);
        Assert.Equal(Vector3.Zero, Knob(stick).LocalPosition);
    }

    [Fact]
    public void The_stick_and_a_button_take_two_fingers_at_once()
    {
        var clicks = new List<string>();
        Joystick stick = null!;
        Button fire = null!;
        var s = Scenario.Build(scene =>
        {
            stick = Stick(scene);
            fire = Ui.Button(stick.Transform.Parent!.SceneObject, "fire", clicks, 400, -200, 150, 150);
        });

        s.Host.Touches(Fingers.Began(CentreX + 50, CentreY, id: 1), Fingers.Began(400, -200, id: 2));
        Assert.Equal(new Vector2(0.5f, 0), stick.Deflection);
        Assert.True(fire.IsPressed);

        // Finger 2 ends inside the button and clicks, while finger 1 goes on steering in the same
        // frame.
        s.Host.Touches(Fingers.Moved(CentreX, CentreY + 100, id: 1), Fingers.Ended(410, -190, id: 2));
        Assert.Equal(["fire"], clicks);
        Assert.Equal(new Vector2(0, 1), stick.Deflection);

        s.Host.Touches(Fingers.Began(400, -200, id: 2), Fingers.Moved(CentreX - 100, CentreY, id: 1));
        // The fingers change places. Finger 2 is over the stick but still belongs to the button,
        // which is held without looking pressed, and finger 1 lifts over the button without
        // clicking it.
        s.Host.Touches(Fingers.Moved(CentreX, CentreY, id: 2), Fingers.Ended(400, -200, id: 1));
        Assert.Equal(Vector2.Zero, stick.Deflection);
        Assert.True(fire.IsHeld);
        Assert.False(fire.IsPressed);

        s.Host.Release(400, -200, id: 2);
        Assert.Equal(["fire", "fire"], clicks);
    }

    [Fact]
    public void A_second_finger_cannot_take_a_stick_that_is_already_held()
    {
        Joystick stick = null!;
        var s = Scenario.Build(scene => stick = Stick(scene));

        s.Host.Press(CentreX + 50, CentreY, id: 1).Press(CentreX - 50, CentreY, id: 2);
        Assert.Equal(new Vector2(0.5f, 0), stick.Deflection);

        // Finger 2 never took the stick, so its release must not centre it while finger 1 is still
        // down.
        s.Host.Release(CentreX - 50, CentreY, id: 2);
        Assert.Equal(new Vector2(0.5f, 0), stick.Deflection);
    }

    [Fact]
    public void A_stick_whose_canvas_was_switched_off_mid_drag_comes_back_centred()
    {
        Joystick stick = null!;
        var s = Scenario.Build(scene => stick = Stick(scene));
        var canvas = stick.Transform.Parent!.SceneObject;

        s.Host.Press(CentreX + 80, CentreY);
        // The finger is never lifted in this test, so switching the canvas off has to end the hold
        // by itself.
        canvas.SetActive(false);
        s.Frames(2);
        Assert.Equal(Vector2.Zero, stick.Deflection);

        canvas.SetActive(true);
        s.Frames(1);
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Deflection);
        Assert.Equal(Vector3.Zero, Knob(stick).LocalPosition);
    }

    [Fact]
    public void A_behaviour_made_before_the_canvas_reads_the_stick_in_the_frame_it_moves()
    {
        Joystick stick = null!;
        var seen = new List<float>();
        var s = Scenario.Build(scene =>
        {
            // The lambda captures the variable, not its value, so it may be written before the
            // stick exists; it first runs in a frame, after the scene is built.
            scene.Create("plane").Add(new Probe { EveryFrame = _ => seen.Add(stick.Horizontal) });
            stick = Stick(scene);
        });
        s.Frames(1);

        s.Host.Press(CentreX + 50, CentreY);

        // One value for the idle frame and one for the press. The probe was made first and still
        // sees 0.5, so touches must be handled before the behaviours get their frame call.
        Assert.Equal([0f, 0.5f], seen);
    }

    /// <summary>
    /// Tests reach the canvas as the stick's parent and the knob as its first child, so both must
    /// keep their places in the hierarchy.
    /// </summary>
    private static Joystick Stick(Scene scene)
    {
        var stick = Ui.Put(Ui.Canvas(scene), "stick", new Joystick { Radius = 100 }, CentreX, CentreY, 200, 200);
        Ui.Put(stick, "knob", new Image(), 0, 0, 80, 80);
        return stick;
    }

    private static Transform Knob(Joystick stick) => stick.Transform.GetChild(0);

    /// <summary>
    /// Allows for the rounding of normalised directions and reports both vectors on failure.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
