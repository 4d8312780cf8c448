using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Levels;

/// <summary>The pieces the level's full-screen pages are made of: a dimmed backdrop, a panel with a ribbon, round buttons.</summary>
internal static class PageKit
{
    public static readonly Rgba Dim = new(10, 20, 45, 170);
    public static readonly Rgba Ink = new(60, 45, 30);
    public static readonly Rgba Gold = new(255, 214, 90);

    /// <summary>A hidden full-screen page that dims the level behind it and keeps presses from reaching it.</summary>
    public static SceneObject Page(Scene scene, Transform parent, string name)
    {
        var page = scene.Create(name, parent);
        page.Add(new Image { Picture = "", Size = new Vector2(Canvas.Width, Canvas.Height), Tint = Dim });
        return page;
    }

    public static SceneObject Panel(Scene scene, Transform page, Vector2 size, float y = 0)
    {
        var panel = SceneKit.Image(scene, page, "panel", new Vector2(0, y), size);
        panel.Name = "panel";
        return panel;
    }

    /// <summary>The ribbon across the panel's top edge; the heading is a separate label so it can change.</summary>
    public static SceneObject Ribbon(Scene scene, Transform panel, float y) =>
        SceneKit.Image(scene, panel, "ribbon_header", new Vector2(0, y), new Vector2(460, 130));

    public static Label Text(Scene scene, Transform parent, string text, Vector2 at, float size, Rgba colour, float width = 560,
        TextAlignment alignment = TextAlignment.Centre) =>
        SceneKit.Label(scene, parent, text, at, size, colour, bold: true, width: width, alignment: alignment).Get<Label>()!;

    public static RichLabel Heading(Scene scene, Transform parent, string text, float y)
    {
        var obj = scene.Create("heading", parent);
        obj.Transform.LocalPosition = new Vector3(0, y, 0);
        return obj.Add(new RichLabel { Text = text, FontSize = 40, Bold = true, Colour = Rgba.White, Size = new Vector2(420, 56) });
    }

    /// <summary>A round button with an icon on it.</summary>
    public static Button RoundButton(Scene scene, Transform parent, string tone, string icon, Vector2 at, Action onClick, float size = 112)
    {
        var obj = SceneKit.Image(scene, parent, "button_round_" + tone, at, new Vector2(size, size));
        obj.Name = icon.Replace("icon_", "", StringComparison.Ordinal) + " button";
        obj.Get<Image>()!.AlphaHitThreshold = 0.3f;
        var button = obj.Add(new Button { Size = new Vector2(size, size), OnClick = onClick });
        var glyph = SceneKit.Image(scene, obj.Transform, icon, Vector2.Zero, new Vector2(size, size) * 0.55f);
        glyph.Get<Image>()!.BlocksPresses = false;
        return button;
    }
}
