using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>Shows the island picture of the map page that is open and hides the others.</summary>
public sealed class ShownPage : Behaviour
{
    public Image[] Islands = [];

    public List<Transform> Pages = [];

    /// <summary>The open page, or page 0 while none is.</summary>
    public static int Of(List<Transform> pages)
    {
        for (var k = 0; k < pages.Count; k++)
        {
            if (pages[k].SceneObject.ActiveSelf)
                return k;
        }
        return 0;
    }

    public override void OnFrame()
    {
        var open = Of(Pages);
        for (var k = 0; k < Islands.Length; k++)
            Islands[k].Visible = k == open;
    }
}
