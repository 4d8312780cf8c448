using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>Shows the widgets on its object only while a condition holds (a price that is not 0, an unlocked level's number).</summary>
public sealed class ShownWhen : Behaviour
{
    public Func<bool> Condition = () => true;

    public override void OnFrame()
    {
        var shown = Condition();
        var behaviours = SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Widget widget)
                widget.Visible = shown;
        }
    }
}
