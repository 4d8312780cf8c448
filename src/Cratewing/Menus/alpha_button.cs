using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Menus;

/// <summary>On buttons with irregular pictures: presses on nearly transparent pixels do not count.</summary>
public sealed class alpha_button : Behaviour
{
    public float AlphaThreshold = 0.1f;

    public override void OnFirstFrame()
    {
        if (SceneObject.Get<Image>() is { } image)
            image.AlphaHitThreshold = AlphaThreshold;
    }
}
