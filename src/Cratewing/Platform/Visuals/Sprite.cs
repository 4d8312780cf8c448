using System.Numerics;

namespace Cratewing.Platform.Visuals;

/// <summary>
/// A picture drawn in the world at its object's position, rotation and scale. Sprites draw in
/// order of <see cref="Order"/>, then of depth (larger z behind), then of scene order.
/// </summary>
public sealed class Sprite : Behaviour
{
    /// <summary>The picture's name in the picture catalogue.</summary>
    public string Picture = "";

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size = Vector2.One;

    public Rgba Tint = Rgba.White;

    public bool Visible = true;

    public int Order;

    public bool FlipX;
}
