using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.Scenes.Menu;

/// <summary>The title over the button column, and the small top-left buttons: quit and the play-time gauge.</summary>
internal static class MenuTitle
{
    public static void Build(Scene scene, Transform group, main_menu_ui menu, SceneObject fuelPanel)
    {
        var title = new Vector2(MenuButtons.ColumnX, 245);
        SceneKit.Label(scene, group, "Cratewing", title + new Vector2(4, -5), 86, MenuKit.Shadow, bold: true, width: 520);
        SceneKit.Label(scene, group, "Cratewing", title, 86, Rgba.White, bold: true, width: 520);
        MenuKit.Round(scene, group, "button_round_red", "icon_exit", new Vector2(-592, 318), 64, () => menu.exit_window.SetActive(true));
        MenuKit.Pill(scene, group, "button_pill_blue", "Play time", new Vector2(-20, 318), new Vector2(200, 58), () => fuelPanel.SetActive(true), "icon_clock", 22);
    }
}
