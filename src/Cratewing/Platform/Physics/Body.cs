using System.Numerics;

namespace Cratewing.Platform.Physics;

/// <summary>
/// A physics body: moves its object by its velocity every physics step, dynamic bodies also fall
/// (9.81 units/s² times the gravity scale). Areas on the object or its descendants belong to it.
/// Solid areas do not push each other apart: the game only needs contact reports.
/// </summary>
public sealed class Body : Behaviour
{
    public const float Gravity = 9.81f;

    public BodyKind Kind = BodyKind.Dynamic;

    public Vector2 Velocity;

    public float GravityScale = 1;

    /// <summary>The body's number in its world, given when it joins.</summary>
    internal int Id = -1;

    internal void Integrate(float step)
    {
        if (Kind == BodyKind.Static)
            return;
        if (Kind == BodyKind.Dynamic)
            Velocity.Y -= Gravity * GravityScale * step;
        if (Velocity == Vector2.Zero)
            return;
        Transform.MoveFlat(Velocity.X * step, Velocity.Y * step);
    }
}
