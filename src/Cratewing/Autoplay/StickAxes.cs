using System.Numerics;

namespace Cratewing.Autoplay;

/// <summary>
/// Turns "go there" into stick values. The plane's stick keeps its last horizontal command while
/// the stick rests inside its dead zone (between -0.2 and 0.2 but not 0), so the pilot never leaves
/// it there: a small horizontal push becomes either 0 or just past the dead zone.
/// </summary>
public static class StickAxes
{
    public const float DeadZone = 0.2f;

    // How soon the plane should close the gap; shorter overshoots, longer dawdles.
    private const float Response = 0.25f;

    private const float ClearOfDeadZone = DeadZone + 0.05f;

    /// <summary>Stick values that take the plane from <paramref name="plane"/> to <paramref name="goal"/>.</summary>
    /// <param name="plane">Where the plane is.</param>
    /// <param name="goal">Where it should go.</param>
    /// <param name="speed">World units per second at full stick.</param>
    public static Vector2 Toward(Vector2 plane, Vector2 goal, float speed)
    {
        var wanted = (goal - plane) / (Response * MathF.Max(speed, 0.5f));
        if (wanted.LengthSquared() > 1)
            wanted = Vector2.Normalize(wanted);
        return new Vector2(ClearHorizontal(wanted.X), MathF.Abs(wanted.Y) < 0.02f ? 0 : wanted.Y);
    }

    private static float ClearHorizontal(float x)
    {
        var size = MathF.Abs(x);
        if (size < DeadZone / 2)
            return 0;
        return size < ClearOfDeadZone ? MathF.CopySign(ClearOfDeadZone, x) : x;
    }
}
