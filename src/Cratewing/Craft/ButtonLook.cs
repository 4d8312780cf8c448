using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>Greys a HUD button's picture while the button cannot be pressed, and lets the plane show through it when it is behind.</summary>
public sealed class ButtonLook : Behaviour
{
    private static readonly Rgba Disabled = new(110, 110, 120, 170);

    public Button Button = null!;
    public Image Picture = null!;

    /// <summary>The plane is behind the button (set by <see cref="SeeThroughHud"/>).</summary>
    public bool SeeThrough;

    public override void OnFrame()
    {
        var tint = Button.Interactable ? Rgba.White : Disabled;
        Picture.Tint = SeeThrough ? tint with { A = Math.Min(tint.A, SeeThroughHud.SeeThroughAlpha) } : tint;
    }
}
