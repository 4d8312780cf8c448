using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;

namespace Cratewing.Craft;

/// <summary>
/// A coin or diamond: drifts left with the world and, once a magnet catches it, homes on the plane at
/// 4 units/s until the plane collects it.
/// </summary>
public sealed class coin_machanic : Behaviour
{
    /// <summary>World units per second a caught coin closes on the plane.</summary>
    public const float HomingSpeed = 4;

    /// <summary>Seconds a new coin hangs still before it drifts.</summary>
    public const float DriftDelay = 0.2f;

    public float speed;
    public Transform? target_plane;

    /// <summary>Attracted by the magnet.</summary>
    public bool move;

    public void magnet_power_coin(Transform target)
    {
        target_plane = target;
        move = true;
    }

    public override void OnFirstFrame()
    {
        if (SceneObject.Get<Body>() is { } body)
            body.Kind = BodyKind.Kinematic;
        RunRoutine(timepass);
    }

    public override void OnPhysicsStep()
    {
        if (!move || target_plane is not { } target || !SceneObject.Exists(target.SceneObject))
            return;
        var from = new Vector2(Transform.Position.X, Transform.Position.Y);
        var to = new Vector2(target.Position.X, target.Position.Y);
        var next = Planar.MoveTowards(from, to, HomingSpeed * Time.PhysicsStep);
        Transform.Position = new Vector3(next, 0);
    }

    private static readonly RoutineSteps timepass = static (owner, step, _) =>
    {
        if (step == 0)
            return Wait.Seconds(DriftDelay);
        ((coin_machanic)owner).Drift();
        return null;
    };

    private void Drift()
    {
        if (SceneObject.Get<Body>() is not { } body)
            return;
        // Minus the coin's own x axis; the world drifts right to left.
        var facing = Transform.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(facing);
        body.Velocity = new Vector2(-cos, -sin) * speed * Time.PhysicsStep;
    }
}
