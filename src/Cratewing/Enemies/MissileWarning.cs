using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.World;

namespace Cratewing.Enemies;

/// <summary>
/// A missile crosses the view in about a second, so while it is still beyond the view's right edge its
/// sign blinks just inside that edge at the missile's height: the player sees where it will come from.
/// Placed from the missile's position each frame (no step of its own), so it looks the same at any frame rate.
/// </summary>
public sealed class MissileWarning : Behaviour
{
    /// <summary>How far inside the right edge the sign sits, in world units.</summary>
    public float Inset = 0.7f;

    /// <summary>Blinks a second, on for the first part of each.</summary>
    public float BlinkRate = 4;

    public Sprite Sign = null!;

    private float _edge;

    public override void OnFirstFrame() => _edge = ViewEdge.RightOf(Scene);

    public override void OnFrame()
    {
        var missile = Transform.Parent;
        if (missile == null)
            return;
        var at = missile.Position;
        var coming = at.X > _edge;
        Sign.Visible = coming && Math.Floor(Time.Clock * BlinkRate * 2) % 2 == 0;
        if (!coming)
            return;
        Transform.Position = new Vector3(_edge - Inset, at.Y, 0);
        Transform.Rotation = 0;
    }
}
