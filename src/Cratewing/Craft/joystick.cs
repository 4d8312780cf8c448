using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Services;
using Cratewing.Platform.Widgets;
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

    /// <summary>The stick speeds a settings file may hold; anything else (a hand-edited 1e11, say) reads as the default.</summary>
    public const float MinSpeed = 0.5f;
    public const float MaxSpeed = 20;

    private const float DeadZone = 0.2f;
    private const float MinimumCommand = 0.01f;

    public Joystick controller_joystick = null!;
    public bool take_input = true;
    public float input_horizontal;
    public float input_vertical;

    /// <summary>Speed factor, re-read from the settings store every frame.</summary>
    public float speed;
    public Vector3 move_position;
    public FlightBounds Bounds = FlightBounds.Stick;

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

        speed = StoredSpeed(Engine.Settings);
        input_vertical = controller_joystick.Vertical;
        if (!take_input)
        {
            input_horizontal = -0.5f;
            input_vertical = 0;
        }

        (input_horizontal, input_vertical) = Bounded(input_horizontal, input_vertical, Transform.Position);
        move_position = new Vector3(input_horizontal, input_vertical, 0);
    }

    /// <summary>
    /// The stick speed in the settings. A level opened before the menu ever ran has none stored, and the
    /// menu's default keeps it flyable; so does a value out of all reason, which would fling the plane away.
    /// </summary>
    public static float StoredSpeed(ISettingsStore settings)
    {
        var stored = settings.GetFloat(SettingsKeys.InputSensor, DefaultSpeed);
        return stored is >= MinSpeed and <= MaxSpeed ? stored : DefaultSpeed;
    }

    /// <summary>
    /// The bounds are checked again before each step, not only once a frame, so the plane stops within one
    /// step past a bound at any frame rate (at 30 fps a frame holds two steps, which would carry it further).
    /// </summary>
    public override void OnPhysicsStep()
    {
        var (h, v) = Bounded(move_position.X, move_position.Y, Transform.Position);
        Transform.Position += new Vector3(h, v, 0) * speed * Time.PhysicsStep;
    }

    /// <summary>The command with its outward parts dropped at a bound the plane has reached.</summary>
    private (float H, float V) Bounded(float h, float v, Vector3 p)
    {
        if (p.Y >= Bounds.Top && v >= MinimumCommand)
            v = 0;
        if (p.Y <= Bounds.Bottom && v <= -MinimumCommand)
            v = 0;
        if (p.X >= Bounds.Right && h >= MinimumCommand)
            h = 0;
        if (p.X <= Bounds.Left && h <= -MinimumCommand)
            h = 0;
        return (h, v);
    }
}
