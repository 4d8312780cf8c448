/*
 * Builds a modal window whose rows are wired to one ComfortSettings behaviour on the window
 * object. Build creates the window, adds that behaviour, then lays out two switches and a language
 * button whose presses call straight into it. The finished controls are stored back on the
 * behaviour, so it can reach them later. RowText draws the name and hint that the switch rows and
 * the language row share.
 */
using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>The accessibility window, opened from the settings: a switch per setting, with a line saying what it does.</summary>
internal static class AccessibilityPage
{
    private static readonly Vector2 Size = new(820, 500);

    public static SceneObject Build(Scene scene, Transform parent, int focusLayer)
    {
        var (layer, window) = MenuKit.Modal(scene, parent, "accessibility", "Accessibility", Size, focusLayer);
        layer.Transform.LocalPosition = new Vector3(-MenuPage.Centre, 0);
        // ComfortSettings has to exist before the rows, because each row takes one of its methods
        // as the press handler.
        var comfort = window.SceneObject.Add(new ComfortSettings());
        comfort.ScreenShake = Switch(scene, window, "Screen shake", "Off keeps the camera still when things blow up.", 120, comfort.ScreenShakeToggle);
        comfort.LargerText = Switch(scene, window, "Larger text", "Every label and caption a quarter larger.", 0, comfort.LargerTextToggle);
        comfort.Language = LanguageRow(scene, window, comfort, -120);
        layer.Get<FocusScope>()!.First = comfort.ScreenShake;
        MenuKit.Round(scene, window, "button_round_red", "icon_close", new Vector2(Size.X * 0.5f - 40, Size.Y * 0.5f - 40), 72, () => layer.SetActive(false));
        return layer;
    }

    // The language's own name on a button that steps to the next language.
    private static Button LanguageRow(Scene scene, Transform window, ComfortSettings comfort, float y)
    {
        RowText(scene, window, "Language", "Every text of the game in the language shown.", y);
        var pill = MenuKit.Pill(scene, window, "button_pill_blue", "", new Vector2(230, y), new Vector2(260, 70), comfort.NextLanguage, fontSize: 26);
        pill.Name = "language";
        // The pill comes back as a whole object, so its caption is found by looking for the child
        // with a Label; other children are skipped. LiveLabel goes on that same child because it
        // updates the Label on its own object. Verbatim keeps the language's own name from being
        // translated.
        for (var i = 0; i < pill.Transform.ChildCount; i++)
        {
            var child = pill.Transform.GetChild(i).SceneObject;
            if (child.Get<Label>() is not { } label)
                continue;
            label.Verbatim = true;
            child.Add(new LiveLabel { Text = () => comfort.Engine.Texts.Name });
        }
        return pill.Get<Button>()!;
    }

    private static void RowText(Scene scene, Transform window, string name, string hint, float y)
    {
        // The name sits 14 above the row's centre and the hint 26 below, so a row at y = 120 has
        // them at 134 and 94.
        var label = MenuKit.Text(scene, window, name, new Vector2(-100, y + 14), 30, MenuKit.Ink, bold: true, width: 540).Get<Label>()!;
        label.Alignment = TextAlignment.Left;
        var note = MenuKit.Text(scene, window, hint, new Vector2(-100, y - 26), 20, MenuKit.SoftInk, width: 540).Get<Label>()!;
        note.Alignment = TextAlignment.Left;
    }

    private static Toggle Switch(Scene scene, Transform window, string name, string hint, float y, Action<bool> changed)
    {
        RowText(scene, window, name, hint, y);
        var obj = scene.Create(name, window);
        obj.Transform.LocalPosition = new Vector3(280, y, 0);
        // The picture numbers are child positions: the empty "switch" object is child 0, toggle_on
        // child 1 and toggle_off child 2. Creating these children in another order would make the
        // toggle use the wrong objects.
        var toggle = obj.Add(new Toggle { Size = new Vector2(128, 64), OnPictureChild = 1, OffPictureChild = 2, OnChanged = changed });
        scene.Create("switch", obj.Transform);
        SceneKit.Image(scene, obj.Transform, "toggle_on", Vector2.Zero, new Vector2(128, 64));
        SceneKit.Image(scene, obj.Transform, "toggle_off", Vector2.Zero, new Vector2(128, 64));
        return toggle;
    }
}
