using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;

namespace Cratewing.Scenes.Menu;

/// <summary>A menu button's page (its child 2): pinned to the screen centre, veiled, a window with a back button.</summary>
internal static class MenuPage
{
    public static readonly Vector2 Centre = new(0, -20);

    /// <summary>Fills the button's page with the veil and a window; returns the page and the window.</summary>
    public static (SceneObject Page, Transform Window) Build(Scene scene, Transform button, string title, Vector2 size, Action back)
    {
        var page = button.GetChild(ChildSlots.MenuButton.Page).SceneObject;
        page.Name = title.ToLowerInvariant() + "_page";
        page.Add(new PinnedPage { ScreenCentre = Centre });
        page.Add(new FocusScope { Layer = 1, Close = back });
        var frame = scene.Create("frame", page.Transform);
        MenuKit.Veil(scene, frame.Transform).Transform.LocalPosition = new Vector3(-Centre, 0);
        var window = MenuKit.Window(scene, frame.Transform, title, Vector2.Zero, size);
        MenuKit.Back(scene, window, size, back);
        return (page, window);
    }
}
