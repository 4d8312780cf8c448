using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>The menu's building blocks: windows with a header, pill and round buttons, text.</summary>
internal static class MenuKit
{
    public static readonly Rgba Ink = new(40, 48, 70);
    public static readonly Rgba SoftInk = new(90, 100, 125);
    public static readonly Rgba Shadow = new(20, 40, 80, 120);
    private static readonly Rgba Dim = new(12, 22, 44, 165);

    /// <summary>A full-screen veil that dims what lies behind and keeps presses from reaching it.</summary>
    public static SceneObject Veil(Scene scene, Transform parent) =>
        SceneKit.Image(scene, parent, "", Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), Dim);

    /// <summary>A framed window with a ribbon header; returns the window, whose children go on its cream inside.</summary>
    public static Transform Window(Scene scene, Transform parent, string title, Vector2 centre, Vector2 size)
    {
        var window = SceneKit.Image(scene, parent, "panel", centre, size);
        var ribbon = SceneKit.Image(scene, window.Transform, "ribbon_header", new Vector2(0, size.Y * 0.5f - 6), new Vector2(420, 120) * 0.85f);
        SceneKit.Label(scene, ribbon.Transform, title, new Vector2(0, 10), 40, Rgba.White, bold: true, width: 340);
        return window.Transform;
    }

    /// <summary>
    /// A modal window: a hidden full-screen layer with the veil, the window and a focus scope. The back
    /// key hides it, or does <paramref name="close"/> when given, or nothing when it is not closable.
    /// </summary>
    public static (SceneObject Layer, Transform Window) Modal(Scene scene, Transform parent, string name, string title, Vector2 size, int focusLayer, Action? close = null, bool closable = true)
    {
        var layer = scene.Create(name, parent);
        layer.Add(new FocusScope { Layer = focusLayer, Close = closable ? close ?? (() => layer.SetActive(false)) : null });
        Veil(scene, layer.Transform);
        var window = Window(scene, layer.Transform, title, new Vector2(0, -10), size);
        layer.SetActive(false);
        return (layer, window);
    }

    /// <summary>A pill button with its text (and an icon on its left, if given).</summary>
    public static SceneObject Pill(Scene scene, Transform parent, string picture, string text, Vector2 position, Vector2 size, Action onClick, string? icon = null, float fontSize = 34)
    {
        var button = SceneKit.Image(scene, parent, picture, position, size);
        button.Add(new Button { OnClick = onClick, Size = size });
        button.Add(new DimWhenDisabled());
        var textX = 0f;
        if (icon != null)
        {
            var iconSize = size.Y * 0.62f;
            SceneKit.Image(scene, button.Transform, icon, new Vector2(-size.X * 0.5f + size.Y * 0.55f, 3), new Vector2(iconSize, iconSize));
            textX = size.Y * 0.3f;
        }
        SceneKit.Label(scene, button.Transform, text, new Vector2(textX + 2, 1), fontSize, Shadow, bold: true, width: size.X - 20);
        SceneKit.Label(scene, button.Transform, text, new Vector2(textX, 4), fontSize, Rgba.White, bold: true, width: size.X - 20);
        return button;
    }

    /// <summary>A round button carrying an icon.</summary>
    public static SceneObject Round(Scene scene, Transform parent, string picture, string icon, Vector2 position, float size, Action onClick)
    {
        var button = SceneKit.Image(scene, parent, picture, position, new Vector2(size, size));
        button.Add(new Button { OnClick = onClick, Size = new Vector2(size, size) });
        button.Add(new DimWhenDisabled());
        // A round picture: its transparent corners should not take presses meant for what lies beside it.
        button.Add(new alpha_button());
        SceneKit.Image(scene, button.Transform, icon, new Vector2(0, 3), new Vector2(size, size) * 0.55f);
        return button;
    }

    /// <summary>The round back button in a window's top-left corner.</summary>
    public static SceneObject Back(Scene scene, Transform window, Vector2 windowSize, Action onClick) =>
        Round(scene, window, "button_round_red", "icon_back", new Vector2(-windowSize.X * 0.5f + 40, windowSize.Y * 0.5f - 40), 84, onClick);

    public static SceneObject Text(Scene scene, Transform parent, string text, Vector2 position, float fontSize, Rgba? colour = null, bool bold = false, float width = 600) =>
        SceneKit.Label(scene, parent, text, position, fontSize, colour ?? Ink, bold, width);
}
