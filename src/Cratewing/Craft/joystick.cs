using System.Numerics;
using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Craft;

/// <summary>
/// Steers the plane from the on-screen stick (which the direction keys and a gamepad stick also drive);
/// while input is off the plane drifts left.
/// </summary>
public sealed class joystick : Behaviour
{
    /// <summary>The stick speed the main menu stores when the player has never set one.</summary>
    public const float DefaultSpeed = 3.5f;

    private const float DeadZone = 0.2f;
    private const float MinimumCommand = 0.01f;

    public Joystick controller_joystick = null!;
    public bool take_input = true;
    public float input_horizontal;
    public float input_vertical;

    /// <summary>Speed factor, re-read from the settings store every frame.</summary>
    public float speed;
    public Vector3 move_position;
    public FlightBounds bounds = FlightBounds.Stick;

    public override void OnFrame()
    {
        var h = controller_joystick.Horizontal;
        if (h == 0)
            input_horizontal = 0;
        else if (h > DeadZone)
            input_horizontal = h;
        else if (h < -DeadZone)
            input_horizontal = h - DeadZone;
        // Inside the dead zone the last command holds, so easing the stick back keeps the plane going.

        // A level opened before the menu ever ran has no stored speed; the menu's default keeps it flyable.
        speed = Engine.Settings.GetFloat(SettingsKeys.InputSensor, DefaultSpeed);
        input_vertical = controller_joystick.Vertical;
        if (!take_input)
        {
            input_horizontal = -0.5f;
            input_vertical = 0;
        }

        var p = Transform.Position;
        if (p.Y >= bounds.Top && input_vertical >= MinimumCommand)
            input_vertical = 0;
        if (p.Y <= bounds.Bottom && input_vertical <= -MinimumCommand)
            input_vertical = 0;
        if (p.X >= bounds.Right && input_horizontal >= MinimumCommand)
            input_horizontal = 0;
        if (p.X <= bounds.Left && input_horizontal <= -MinimumCommand)
            input_horizontal = 0;
        move_position = new Vector3(input_horizontal, input_vertical, 0);
    }

    public override void OnPhysicsStep() =>
        Transform.Position += move_position * speed * Time.PhysicsStep;
}
