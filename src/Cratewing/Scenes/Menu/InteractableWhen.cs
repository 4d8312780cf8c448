using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>Lets its button be pressed only while a condition holds (a page arrow with a page beyond it).</summary>
public sealed class InteractableWhen : Behaviour
{
    public Func<bool> Condition = () => true;

    public override void OnFrame()
    {
        if (SceneObject.Get<Button>() is { } button)
            button.Interactable = Condition();
    }
}
