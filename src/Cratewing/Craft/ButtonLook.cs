using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>Greys a HUD button's picture while the button cannot be pressed.</summary>
public sealed class ButtonLook : Behaviour
{
    private static readonly Rgba Disabled = new(110, 110, 120, 170);

    public Button button = null!;
    public Image picture = null!;

    public override void OnFrame() => picture.Tint = button.Interactable ? Rgba.White : Disabled;
}
