/*
 * Checks how keys, stick and touch drags become motion of the plane, and how the flight bounds
 * limit it. A test sets the scenario's input, runs frames, then reads either the command kept by
 * the stick or the plane's position. Physics steps run before the frame reads the input, so motion
 * lags the axes by one frame, and the expected distances count one step fewer than the frames run.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform.Input;

namespace Cratewing.Tests.Craft;

public class FlightControlsTests
{
    /// <summary>
    /// Gives the stick one frame at each value and returns the command after the last. The earlier
    /// values matter, because the stick can hold on to a previous command.
    /// </summary>
    private static float Horizontal(CraftRig rig, params float[] stick)
    {
        foreach (var h in stick)
        {
            rig.Scenario.Input.Axes = new Vector2(h, 0);
            rig.Scenario.Frames(1);
        }
        return rig.Stick.input_horizontal;
    }

    /// <summary>
    /// Inside the dead zone the last command is held: 0.6 then 0.1, or even -0.2, stays at 0.6,
    /// while an exact 0 clears it. 0.25 is outside and is taken as it is. Leftward values get a
    /// further 0.2, so -0.5 becomes -0.7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f }, 0.6f)]
    [InlineData(new[] { 0.6f, 0.1f }, 0.6f)]
    [InlineData(new[] { 0.6f, 0.1f, -0.2f }, 0.6f)]
    [InlineData(new[] { 0.6f, 0.1f, 0f }, 0f)]
    [InlineData(new[] { 0.6f, 0.25f }, 0.25f)]
    [InlineData(new[] { 0.15f }, 0f)]
    [InlineData(new[] { -1f }, -1.2f)]
    [InlineData(new[] { -0.5f }, -0.7f)]
    [InlineData(new[] { -0.5f, -0.1f }, -0.7f)]
    public void The_stick_has_a_dead_zone_and_a_shifted_left_side(float[] stick, float expected)
    {
        var rig = CraftRig.Build();
        Assert.Equal(expected, Horizontal(rig, stick), 4);
    }

    [Fact]
    public void The_keys_fly_the_plane_at_the_stick_speed()
    {
        var rig = CraftRig.Build(stickSpeed: 2);
        var start = rig.Plane.Transform.Position;
        rig.Scenario.Input.Axes = new Vector2(1, 0);
        // Of 51 frames 50 move the plane: 50 steps of 0.02 s at speed 2 make 2 units.
        rig.Scenario.Frames(51);

        // The first frame's step runs before the frame reads the stick.
        Assert.Equal(start.X + 2 * 1f, rig.Plane.Transform.Position.X, 3);
        Assert.Equal(start.Y, rig.Plane.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The accepted range runs from 0.5 to 20 with both ends included; anything outside is replaced
    /// by the default, not cut to the nearest end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(20f, 20f)]
    [InlineData(0.4f, joystick.DefaultSpeed)]
    [InlineData(20.5f, joystick.DefaultSpeed)]
    [InlineData(1e11f, joystick.DefaultSpeed)]
    [InlineData(-3f, joystick.DefaultSpeed)]
    public void A_stick_speed_out_of_all_reason_flies_at_the_default(float stored, float flown)
    {
        var rig = CraftRig.Build(stickSpeed: stored);
        var start = rig.Plane.Transform.Position;
        rig.Scenario.Input.Axes = new Vector2(0, 1);
        // The first frame reads the axes and the second moves, so exactly one step of 0.02 s is
        // measured.
        rig.Scenario.Frames(2);

        Assert.Equal(flown, rig.Stick.speed);
        Assert.Equal(start.Y + flown * 0.02f, rig.Plane.Transform.Position.Y, 4);
    }

    /// <summary>
    /// Rows pair a bound with a push outwards, which gives 0, and one inwards, which passes;
    /// inwards from the right bound reads -1.2 because of the left shift. The last row shows that
    /// an upward push as small as 0.005 at the top is left as it is.
    /// </summary>
    [Theory]
    [InlineData(-28f, 3.34f, 0f, 1f, 0f)]
    [InlineData(-28f, 3.34f, 0f, -1f, -1f)]
    [InlineData(-28f, -3.12f, 0f, -1f, 0f)]
    [InlineData(-28f, -3.12f, 0f, 1f, 1f)]
    [InlineData(-20.28f, 0f, 1f, 0f, 0f)]
    [InlineData(-20.28f, 0f, -1f, 0f, -1.2f)]
    [InlineData(-35.87f, 0f, -1f, 0f, 0f)]
    [InlineData(-35.87f, 0f, 1f, 0f, 1f)]
    [InlineData(-28f, 3.34f, 0f, 0.005f, 0.005f)]
    public void A_bound_only_stops_outward_motion(float x, float y, float h, float v, float expectedCommand)
    {
        var rig = CraftRig.Build();
        rig.Plane.Transform.Position = new Vector3(x, y, 0);
        rig.Scenario.Input.Axes = new Vector2(h, v);
        rig.Scenario.Frames(1);

        // A row pushes along one axis, and a non-zero h tells which command to compare.
        var command = h != 0 ? rig.Stick.input_horizontal : rig.Stick.input_vertical;
        Assert.Equal(expectedCommand, command, 4);
    }

    [Fact]
    public void Without_input_the_plane_drifts_left_until_the_left_bound()
    {
        var rig = CraftRig.Build(stickSpeed: 4);
        rig.Stick.take_input = false;
        // Axes are pushed right and up to show that they are ignored while take_input is off.
        rig.Scenario.Input.Axes = new Vector2(1, 1);
        var start = rig.Plane.Transform.Position;
        rig.Scenario.Frames(26);
        // 25 moving steps make 0.5 s, and the drift runs at half the stick speed: 0.5 * 4 * 0.5 =
        // 1 unit.
        Assert.Equal(start.X - 0.5f * 4 * 0.5f, rig.Plane.Transform.Position.X, 3);
        Assert.Equal(start.Y, rig.Plane.Transform.Position.Y, 4);

        // Ten seconds at 2 units a second would cover 20 units, so the bound must have stopped the
        // plane, give or take a last step.
        rig.Scenario.Seconds(10);
        Assert.InRange(rig.Plane.Transform.Position.X, FlightBounds.Stick.Left - 0.1f, FlightBounds.Stick.Left);
    }

    [Fact]
    public void A_drag_on_the_play_area_moves_the_plane_with_it()
    {
        var rig = CraftRig.Build();
        var start = rig.Plane.Transform.Position;
        var input = rig.Scenario.Input;
        input.Touch(new Touch(1, TouchPhase.Began, new Vector2(0, 0)));
        rig.Scenario.Frames(1);
        // 72 touch units make one world unit, so (72, -36) moves the plane by 1 and -0.5.
        input.Touch(new Touch(1, TouchPhase.Moved, new Vector2(72, -36)));
        rig.Scenario.Frames(2);

        Assert.Equal(start.X + 1, rig.Plane.Transform.Position.X, 3);
        Assert.Equal(start.Y - 0.5f, rig.Plane.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_drag_stops_at_the_bounds_and_a_press_on_a_button_does_not_steer()
    {
        var rig = CraftRig.Build();
        var input = rig.Scenario.Input;
        input.Touch(new Touch(1, TouchPhase.Began, new Vector2(0, 0)));
        rig.Scenario.Frames(1);
        // This drag alone would lift the plane by more than 27 units, so it has to end on the top
        // bound.
        input.Touch(new Touch(1, TouchPhase.Moved, new Vector2(0, 2000)));
        rig.Scenario.Frames(2);
        Assert.Equal(FlightBounds.Stick.Top, rig.Plane.Transform.Position.Y, 3);

        var before = rig.Plane.Transform.Position;
        // A second finger that lands on a button must not steer, even when it then moves 140 units
        // to the left.
        input.Touch(new Touch(2, TouchPhase.Began, new Vector2(540, -240)));
        rig.Scenario.Frames(1);
        input.Touch(new Touch(2, TouchPhase.Moved, new Vector2(400, -300)));
        rig.Scenario.Frames(2);
        Assert.Equal(before, rig.Plane.Transform.Position);
    }
}
