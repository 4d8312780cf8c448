using System.Numerics;
using Cratewing.Craft;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Levels;

/// <summary>The level's corner of the HUD, top right: coin, diamond and score counters and the pause button.</summary>
public static class LevelHud
{
    private static readonly Rgba Shadow = new(20, 40, 80, 140);

    /// <summary>A soft dark haze behind the counters, so balloons rising through the corner never wash out the figures.</summary>
    private static readonly Rgba Backing = new(20, 40, 80, 150);

    public static void Place(Scene scene, Transform canvas, level_design level)
    {
        var corner = scene.Create("level hud", canvas);
        SceneKit.Image(scene, corner.Transform, "glow", new Vector2(410, 298), new Vector2(360, 170), Backing).Name = "counter backing";
        Counter(scene, corner.Transform, Tags.CoinScore, "icon_coin", new Vector2(300, 322));
        Counter(scene, corner.Transform, Tags.DimondScore, "icon_diamond", new Vector2(430, 322));
        var caption = PageKit.Text(scene, corner.Transform, "SCORE", new Vector2(330, 272), 24, Rgba.White, width: 120, alignment: TextAlignment.Left);
        caption.Bold = true;
        Counter(scene, corner.Transform, Tags.PlayerScore, null, new Vector2(420, 272));
        PageKit.RoundButton(scene, corner.Transform, "blue", "icon_pause", new Vector2(588, 300), level.pause_menu, 92);
    }

    private static void Counter(Scene scene, Transform corner, string tag, string? icon, Vector2 at)
    {
        // Labels are left-aligned in a 100-wide box, so its centre sits 50 right of where the text starts.
        var x = at.X + 50;
        if (icon != null)
        {
            SceneKit.Image(scene, corner, icon, at, new Vector2(44, 44));
            x += 30;
        }
        var shadow = SceneKit.Label(scene, corner, "0", new Vector2(x + 2, at.Y - 2), 34, Shadow, bold: true, width: 100, alignment: TextAlignment.Left);
        var label = SceneKit.Label(scene, corner, "0", new Vector2(x, at.Y), 34, Rgba.White, bold: true, width: 100, alignment: TextAlignment.Left);
        label.Name = tag;
        label.Tag = tag;
        label.Add(new player_score { score = label.Get<Label>()! });
        label.Add(new ShadowFollows { Shadow = shadow.Get<Label>()!, Text = label.Get<Label>()! });
    }
}
