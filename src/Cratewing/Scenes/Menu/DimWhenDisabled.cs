using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>Greys a button's picture while it cannot be pressed, so an unaffordable or capped item reads as such.</summary>
public sealed class DimWhenDisabled : Behaviour
{
    private static readonly Rgba Dimmed = new(150, 150, 160, 255);

    public override void OnFrame()
    {
        if (SceneObject.Get<Button>() is { } button && SceneObject.Get<Image>() is { } image)
            image.Tint = button.Interactable ? Rgba.White : Dimmed;
    }
}
