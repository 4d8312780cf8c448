using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>
/// Drag steering: while a touch or the mouse button held on the play area moves, the plane moves with it,
/// kept inside the stick's flying box.
/// </summary>
public sealed class direct_player_control : Behaviour
{
    /// <summary>World units per canvas unit: the camera shows 10 units over the canvas's 720.</summary>
    public const float WorldPerCanvas = 10f / Canvas.Height;

    public SceneObject player = null!;
    public DragPad Pad = null!;

    /// <summary>How far the plane moves per unit the finger moves; 1 keeps it under the finger.</summary>
    public float speed = 1;

    /// <summary>A drag is in progress.</summary>
    public bool got_first_touch;
    public FlightBounds Bounds = FlightBounds.Stick;

    public override void OnPhysicsStep()
    {
        got_first_touch = Pad.IsHeld;
        var moved = Pad.TakeMovement() * WorldPerCanvas * speed;
        if (moved == Vector2.Zero || !SceneObject.Exists(player))
            return;
        var p = player.Transform.Position;
        // Clamp only the outward part, like the stick: a plane beyond a bound may still come back.
        var x = Math.Clamp(p.X + moved.X, Math.Min(p.X, Bounds.Left), Math.Max(p.X, Bounds.Right));
        var y = Math.Clamp(p.Y + moved.Y, Math.Min(p.Y, Bounds.Bottom), Math.Max(p.Y, Bounds.Top));
        player.Transform.Position = new Vector3(x, y, p.Z);
    }
}
