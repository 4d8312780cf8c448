using System.Numerics;
using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// Steers the plane from the on-screen stick; while input is off the plane drifts left.
/// </summary>
public sealed class joystick : Behaviour
{
    public Joystick controller_joystick = null!;
    public bool take_input = true;
    public float input_horizontal;
    public float input_vertical;

    /// <summary>Speed factor, re-read from the settings store every frame.</summary>
    public float speed;
    public Vector3 move_position;
}
