using System.Numerics;

namespace Cratewing.Desktop.Input;

/// <summary>The input axes from the direction keys and a gamepad stick.</summary>
public static class DirectionAxes
{
    /// <summary>Stick travel below this reads as centred, so a worn stick does not drift the plane.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>
    /// Held keys give full deflection on their axis (opposite keys cancel); otherwise the stick decides.
    /// The stick arrives as the device reports it, y down, and is turned to y up.
    /// </summary>
    public static Vector2 Combine(bool left, bool right, bool up, bool down, Vector2 stick)
    {
        var keys = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        var fromStick = new Vector2(DeadZone(stick.X), -DeadZone(stick.Y));
        return Vector2.Clamp(new Vector2(
            left || right ? keys.X : fromStick.X,
            up || down ? keys.Y : fromStick.Y), -Vector2.One, Vector2.One);
    }

    // Rescales past the dead zone so the stick still reaches full deflection.
    private static float DeadZone(float value)
    {
        if (!float.IsFinite(value) || MathF.Abs(value) < StickDeadZone)
            return 0;
        return MathF.Sign(value) * (MathF.Abs(value) - StickDeadZone) / (1 - StickDeadZone);
    }
}
