using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes.Craft;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// What a level shows over its HUD as it begins: in the attract mode's demo, the demo banner (and the
/// watch that ends the demo); otherwise, on the first level, the card of controls with the keys bound now.
/// </summary>
public static class LevelIntro
{
    /// <summary>The card's last line: what a cloud does, which nothing else on screen explains.</summary>
    public const string CloudLine = "Clouds stall your plane for a second and stop your shots";

    /// <summary>The banner's words across the top of a demo.</summary>
    public const string DemoBanner = "Demo — press any key";

    private static readonly Rgba Backing = new(20, 30, 60, 170);
    private static readonly Rgba CloudInk = new(200, 225, 255);

    public static void Place(Scene scene, Transform canvas, int levelIndex)
    {
        if (scene.Engine.Demo != null)
            Banner(scene, canvas);
        else if (levelIndex == 0)
            Card(scene, canvas, KeyCaption.Load(scene.Engine.Settings));
    }

    private static void Banner(Scene scene, Transform canvas)
    {
        var banner = Backdrop(scene, canvas, "demo_banner", new Vector2(0, 300), new Vector2(470, 64));
        banner.Add(new DemoExit());
        SceneKit.Label(scene, banner.Transform, DemoBanner, Vector2.Zero, 34, Rgba.White, bold: true, width: 450);
    }

    private static void Card(Scene scene, Transform canvas, Bindings bindings)
    {
        (string What, string Keys)[] rows =
        [
            ("Steer", ""),
            ("Fire", KeyCaption.Of(bindings, GameAction.Fire)),
            ("Laser squad", KeyCaption.Of(bindings, GameAction.Laser)),
            ("Ultra boost", KeyCaption.Of(bindings, GameAction.UltraBoost)),
            ("Pause", KeyCaption.Of(bindings, GameAction.Pause)),
        ];
        var lines = rows.Length + 1;
        // Wide enough for the rows at the larger text size; its left edge stays clear of the plane's start.
        var card = Backdrop(scene, canvas, "controls_card", new Vector2(210, 90), new Vector2(850, 70 + lines * 44));
        card.Add(new ControlsCard());
        var top = (lines - 1) * 22f;
        for (var i = 0; i < rows.Length; i++)
        {
            var y = top - i * 44;
            SceneKit.Label(scene, card.Transform, rows[i].What, new Vector2(-305, y), 26, Rgba.White, bold: true, width: 200, alignment: TextAlignment.Left);
            var keys = SceneKit.Label(scene, card.Transform, rows[i].Keys, new Vector2(115, y), 22, Rgba.White, width: 620, alignment: TextAlignment.Left).Get<Label>()!;
            keys.Verbatim = i > 0;
            if (i == 0)
                keys.SetFormat("{0}, the pad or a drag", Steering(bindings));
        }
        SceneKit.Label(scene, card.Transform, CloudLine, new Vector2(0, top - rows.Length * 44), 24, CloudInk, bold: true, width: 800);
    }

    // The four directions slot by slot, "Up Left Down Right · W A S D"; the card adds the pad and a drag.
    private static string Steering(Bindings bindings)
    {
        GameAction[] ways = [GameAction.SteerUp, GameAction.SteerLeft, GameAction.SteerDown, GameAction.SteerRight];
        var keys = new[] { BindingSlot.Key, BindingSlot.OtherKey }
            .Select(slot => string.Join(" ", ways.Select(way => bindings[way, slot]).Where(b => b != InputButton.None).Select(InputButtons.Name)))
            .Where(row => row.Length > 0);
        return string.Join(" · ", keys);
    }

    private static SceneObject Backdrop(Scene scene, Transform canvas, string name, Vector2 at, Vector2 size)
    {
        var obj = SceneKit.Image(scene, canvas, "", at, size);
        obj.Name = name;
        var image = obj.Get<Image>()!;
        image.Tint = Backing;
        image.BlocksPresses = false;
        return obj;
    }
}
