using System.Numerics;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// Something drawn on a <see cref="Canvas"/>. Its rectangle is centred on its object's position in
/// canvas space and is <see cref="Size"/> times the object's scale; rotation does not turn it.
/// </summary>
public abstract class Widget : Behaviour
{
    /// <summary>Size in canvas units before the object's scale.</summary>
    public Vector2 Size = new(100, 100);

    /// <summary>A hidden widget is neither drawn nor hit; its children are unaffected.</summary>
    public bool Visible = true;

    /// <summary>Whether a press on the widget stops here instead of reaching what lies behind.</summary>
    public bool BlocksPresses = true;

    public CanvasRect Rect
    {
        get
        {
            // One walk up the parents for both (the same bits as Position and LossyScale): the HUD and the touch
            // routing ask many widgets every frame, each some levels down its canvas.
            Transform.GetWorld(out var position, out _, out var scale);
            return CanvasRect.FromCentre(new Vector2(position.X, position.Y), Size * new Vector2(scale.X, scale.Y));
        }
    }
}
