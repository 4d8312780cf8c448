using System.Numerics;
using Cratewing.Platform;

namespace Cratewing.Scenes.Showcase;

/// <summary>Lets the direction keys, a gamepad stick or a drag fly the object around a box, nosing up and down as it climbs and dives.</summary>
public sealed class FlyAbout : Behaviour
{
    public float Speed = 4;

    public Vector2 Min = new(-7.5f, -2.5f);

    public Vector2 Max = new(7.5f, 3.5f);

    /// <summary>Degrees of tilt at full climb or dive.</summary>
    public float Tilt = 10;

    public override void OnFrame()
    {
        var axes = Engine.Input.Axes;
        var position = Transform.LocalPosition;
        var moved = new Vector2(position.X, position.Y) + axes * Speed * Time.FrameTime;
        moved = Vector2.Clamp(moved, Min, Max);
        Transform.LocalPosition = new Vector3(moved, position.Z);
        var wanted = axes.Y * Tilt;
        Transform.LocalRotation += (wanted - Transform.LocalRotation) * MathF.Min(1, 8 * Time.FrameTime);
    }
}
