using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>Greys a HUD button's picture while the button cannot be pressed, and lets the plane show through it when it is behind.</summary>
public sealed class ButtonLook : Behaviour
{
    private static readonly Rgba Disabled = new(110, 110, 120, 170);

    public Button button = null!;
    public Image picture = null!;

    /// <summary>The plane is behind the button (set by <see cref="SeeThroughHud"/>).</summary>
    public bool see_through;

    public override void OnFrame()
    {
        var tint = button.Interactable ? Rgba.White : Disabled;
        picture.Tint = see_through ? tint with { A = Math.Min(tint.A, SeeThroughHud.SeeThroughAlpha) } : tint;
    }
}
