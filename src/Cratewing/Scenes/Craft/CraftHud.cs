using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Craft;

/// <summary>
/// The craft's controls on the level canvas: the drag area behind everything, the health bar and the
/// power-up indicators top left, the stick bottom left, and the fire, laser squad and ultra boost buttons
/// bottom right, each labelled with the keys bound to it.
/// </summary>
public sealed class CraftHud
{
    private static readonly Rgba KeyText = new(255, 255, 255, 230);

    public required DragPad Drag { get; init; }
    public required Joystick Stick { get; init; }
    public required Image HealthFill { get; init; }
    public required Button Fire { get; init; }
    public required Button Laser { get; init; }
    public required Button Ultra { get; init; }
    public required Image UltraMeter { get; init; }
    public required SceneObject UltraHolder { get; init; }
    public required SceneObject FireIdle { get; init; }

    /// <summary>"Stalled in a cloud!" across the top of the view, shown while a cloud holds the plane.</summary>
    public required Label StallCue { get; init; }

    /// <summary>The pictures in the bottom corners the plane can fly behind: the stick and the ultra meter.</summary>
    public required Image[] CornerPictures { get; init; }

    /// <summary>The looks of the weapon buttons in the bottom-right corner.</summary>
    public required ButtonLook[] CornerButtons { get; init; }

    /// <summary>The seven indicators in the order of the indicator switches.</summary>
    public required SceneObject[] Indicators { get; init; }

    public static readonly string[] IndicatorPictures =
        ["pickup_life", "icon_coin", "pickup_magnet", "pickup_shield", "pickup_bullet_boost", "pickup_bullet_power", "button_special"];

    public static CraftHud Place(Scene scene, Transform canvas)
    {
        var dragObject = scene.Create("drag_area", canvas);
        var drag = dragObject.Add(new DragPad { Size = new Vector2(Canvas.Width, Canvas.Height) });
        // Behind every other control on the canvas, so buttons and the stick take their own presses.
        dragObject.Transform.SetSiblingIndex(0);

        var hud = scene.Create("craft_hud", canvas);
        var frame = SceneKit.Image(scene, hud.Transform, "health_bar_frame", new Vector2(-470, 322), new Vector2(300, 38));
        var fill = SceneKit.Image(scene, frame.Transform, "health_bar_fill", Vector2.Zero, new Vector2(292, 30));
        var indicators = new SceneObject[IndicatorPictures.Length];
        for (var i = 0; i < indicators.Length; i++)
        {
            var icon = SceneKit.Image(scene, hud.Transform, IndicatorPictures[i], new Vector2(-604 + i * 50, 270), new Vector2(42, 42));
            icon.Add(new ParticleEffect { Kind = "sparkle", Loop = true, Size = 0.6f });
            indicators[i] = icon;
        }

        var stickObject = SceneKit.Image(scene, hud.Transform, "joystick_base", new Vector2(-500, -215), new Vector2(200, 200));
        var stick = stickObject.Add(new Joystick { Size = new Vector2(200, 200), Radius = 62 });
        var knob = SceneKit.Image(scene, stickObject.Transform, "joystick_knob", Vector2.Zero, new Vector2(96, 96));

        var keys = KeyCaption.Load(scene.Engine.Settings);
        var fire = RoundButton(scene, hud.Transform, "button_fire", new Vector2(540, -240), 150, KeyCaption.Of(keys, GameAction.Fire));
        var fireIdle = scene.Create("fire_idle", fire.Transform);
        fireIdle.Add(new ParticleEffect { Kind = "sparkle", Loop = true, Size = 0.8f });
        var laser = RoundButton(scene, hud.Transform, "button_special", new Vector2(390, -262), 110, KeyCaption.Of(keys, GameAction.Laser));
        // Beside the laser squad in the bottom row, with its meter over it: everything enters from the right,
        // so a button in the middle of the right edge would sit in the lane the targets and threats fly in by.
        var ultra = RoundButton(scene, hud.Transform, "button_ultra", new Vector2(262, -282), 90, KeyCaption.Of(keys, GameAction.UltraBoost));
        var meterFrame = SceneKit.Image(scene, hud.Transform, "progress_frame", new Vector2(262, -218), new Vector2(100, 16));
        var meter = SceneKit.Image(scene, meterFrame.Transform, "progress_fill", Vector2.Zero, new Vector2(96, 12));
        meter.Get<Image>()!.FillAmount = 0;
        // Dark ink: the cue shows over the sky and the cloud that caused it, both pale.
        var stall = SceneKit.Label(scene, hud.Transform, StallLook.CueText, new Vector2(0, 200), 36, new Rgba(25, 35, 75), bold: true, width: 520);
        stall.Get<Label>()!.Visible = false;

        return new CraftHud
        {
            Drag = drag,
            Stick = stick,
            HealthFill = fill.Get<Image>()!,
            Fire = fire.Get<Button>()!,
            Laser = laser.Get<Button>()!,
            Ultra = ultra.Get<Button>()!,
            UltraMeter = meter.Get<Image>()!,
            UltraHolder = hud,
            FireIdle = fireIdle,
            CornerPictures = [stickObject.Get<Image>()!, knob.Get<Image>()!, meterFrame.Get<Image>()!, meter.Get<Image>()!],
            CornerButtons = [fire.Get<ButtonLook>()!, laser.Get<ButtonLook>()!, ultra.Get<ButtonLook>()!],
            StallCue = stall.Get<Label>()!,
            Indicators = indicators,
        };
    }

    /// <summary>The label that a button's extra readout (such as uses left) goes in, above the button.</summary>
    public static Label Readout(Scene scene, Button button) =>
        SceneKit.Label(scene, button.Transform, "", new Vector2(0, button.Size.Y * 0.5f + 14), 22, KeyText, bold: true, width: 120)
            .Get<Label>()!;

    private static SceneObject RoundButton(Scene scene, Transform parent, string picture, Vector2 at, float size, string key)
    {
        var obj = SceneKit.Image(scene, parent, picture, at, new Vector2(size, size));
        var button = obj.Add(new Button { Size = new Vector2(size, size) });
        obj.Add(new ButtonLook { Button = button, Picture = obj.Get<Image>()! });
        // The keys the button answers to, named as on the keyboard in every language.
        SceneKit.Label(scene, obj.Transform, key, new Vector2(0, -size * 0.5f - 12), 20, KeyText, bold: true, width: 150).Get<Label>()!.Verbatim = true;
        return obj;
    }
}
