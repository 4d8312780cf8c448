using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;

namespace Cratewing.Tests.Autoplay;

/// <summary>
/// A plane for pilot tests: the stick moves it at <see cref="Speed"/> inside a flying box, the fire
/// key counts shots, and it writes down what touched it.
/// </summary>
internal sealed class StandInPlane : Behaviour
{
    public float Speed = PilotRun.StickSpeed;

    public Vector2 Min = new(-8, -3.4f);

    public Vector2 Max = new(0, 3.4f);

    public int Shots;

    public List<string> Touched = [];

    public override void OnPhysicsStep()
    {
        var p = Transform.Position;
        var moved = new Vector2(p.X, p.Y) + Engine.Input.Axes * Speed * Time.FrameTime;
        moved = Vector2.Clamp(moved, Min, Max);
        Transform.Position = new Vector3(moved, p.Z);
    }

    public override void OnFrame()
    {
        if (Engine.Input.ActionWentDown(GameAction.Fire))
            Shots++;
    }

    public override void OnContactBegin(SceneObject other) => Touched.Add(other.Tag);
}
