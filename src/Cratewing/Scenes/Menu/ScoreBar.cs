using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The coins, diamonds and best score at the top right, drawn over the pages so purchases show their
/// cost. The best score's chip carries a star like the level map's, so it is captioned "best score":
/// it is the highest level score, not a count of stars.
/// </summary>
internal static class ScoreBar
{
    public static ui_score_bar Build(Scene scene, Transform canvas)
    {
        var bar = scene.Create("ui_score_bar", canvas);
        var behaviour = bar.Add(new ui_score_bar());
        Chip(scene, bar.Transform, "icon_coin", new Vector2(225, 318));
        Chip(scene, bar.Transform, "icon_diamond", new Vector2(390, 318));
        var best = new Vector2(555, 318);
        Chip(scene, bar.Transform, "star_filled", best);
        SceneKit.Label(scene, bar.Transform, BestScoreCaption, best + new Vector2(2, -44), 18, MenuKit.Shadow, bold: true, width: 150);
        SceneKit.Label(scene, bar.Transform, BestScoreCaption, best + new Vector2(0, -42), 18, Rgba.White, bold: true, width: 150);
        return behaviour;
    }

    public const string BestScoreCaption = "best score";

    /// <summary>A chip whose child 0 is the value's label.</summary>
    private static void Chip(Scene scene, Transform bar, string icon, Vector2 at)
    {
        var chip = SceneKit.Image(scene, bar, "panel_slot", at, new Vector2(155, 54));
        chip.Get<Image>()!.BlocksPresses = false;
        var label = SceneKit.Label(scene, chip.Transform, "0", new Vector2(18, 1), 28, MenuKit.Ink, bold: true, width: 110);
        label.Get<Label>()!.Alignment = TextAlignment.Centre;
        SceneKit.Image(scene, chip.Transform, icon, new Vector2(-52, 1), new Vector2(44, 44)).Get<Image>()!.BlocksPresses = false;
    }
}
