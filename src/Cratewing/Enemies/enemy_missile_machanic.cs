using System.Numerics;
using Cratewing.Platform;

namespace Cratewing.Enemies;

/// <summary>
/// A homing missile, tagged "missile": sinks half a unit, then flies at where the player was when it
/// appeared, nose turned toward that point. It never looks again, so a moving player can dodge it.
/// </summary>
public sealed class enemy_missile_machanic : Behaviour
{
    public Vector3 acclerate_position;
    public bool missile_initalization;
    public bool missile_acceleration;
    public Vector3 player_plane_postion;
    public Vector3 tmp_targert_vector;
    public float angle;

    public override void OnFirstFrame()
    {
        if (Scene?.FindWithTag(Tags.Player) is { } player)
            player_plane_postion = player.Transform.Position;
        missile_initalization = true;
        var p = Transform.Position;
        acclerate_position = new Vector3(p.X, p.Y - 0.5f, 0);
    }

    public override void OnPhysicsStep()
    {
        var step = Time.FrameTime;
        // Tested before this step's moves, so the flight starts on the step after arrival.
        if (Vector3.DistanceSquared(Transform.Position, acclerate_position) < 1e-10f)
            missile_acceleration = true;
        if (missile_initalization)
            Transform.Position = Approach.MoveTowards(Transform.Position, acclerate_position, step);
        if (missile_acceleration)
            Fly(step);
    }

    /// <summary>Pushed by half the remembered position per second, turned by its heading; then the nose follows.</summary>
    private void Fly(float step)
    {
        var push = player_plane_postion * 0.5f * step;
        var turned = Transform.Rotate(new Vector2(push.X, push.Y), Transform.Rotation);
        Transform.Position += new Vector3(turned, push.Z);
        tmp_targert_vector = player_plane_postion - Transform.Position;
        angle = NoseAngle(tmp_targert_vector);
        Transform.Rotation = angle;
    }

    /// <summary>
    /// The pitch of a look along <paramref name="d"/> with the world's up: −asin(d.y / |d|) in degrees,
    /// wrapped into [0, 360). A zero vector looks nowhere and gives 0.
    /// </summary>
    public static float NoseAngle(Vector3 d)
    {
        var length = d.Length();
        if (length == 0)
            return 0;
        var degrees = -MathF.Asin(Math.Clamp(d.Y / length, -1, 1)) * 180f / MathF.PI;
        if (degrees < 0)
            degrees += 360;
        return degrees >= 360 ? 0 : degrees;
    }
}
