/*
 * Builds the key binding window and, as a child of it, the smaller window that waits for a new
 * key. A ControlsEditor on the outer layer owns the changes: boxes call Rebind, the Defaults pill
 * calls ResetToDefaults, and the BindingCapture made by Capture is handed to it before any row
 * exists. Captions are not pushed to the boxes; each box asks the editor for its text every frame.
 */
using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The controls window, opened from the settings: one row per action with its two keys and its gamepad
/// button as boxes; a box asks for the new key, and a reset puts every default back. Above it, the small
/// window that waits for the key.
/// </summary>
internal static class ControlsPage
{
    private const float RowTop = 165;
    /// <summary>
    /// Boxes are 36 high, so a step of 38 leaves a gap of 2 between rows.
    /// </summary>
    private const float RowStep = 38;
    private const float NameX = -310;
    private static readonly Vector2 Size = new(1000, 580);
    private static readonly Vector2 BoxSize = new(180, 36);

    // The gamepad column ends 70 units inside the window's edge, clear of its frame.
    private static readonly float[] SlotX = [-60, 140, 340];
    /// <summary>
    /// Runs parallel to SlotX: the title at an index heads the column at that index, so both arrays
    /// need the same length and order.
    /// </summary>
    private static readonly string[] SlotTitles = ["Key", "Other key", "Gamepad"];

    public static SceneObject Build(Scene scene, Transform page)
    {
        SceneObject? layer = null;
        (layer, var window) = MenuKit.Modal(scene, page, "controls", "Controls", Size, focusLayer: 3);
        layer.Transform.LocalPosition = new Vector3(-MenuPage.Centre, 0);
        var editor = layer.Add(new ControlsEditor());
        // The capture window sits on focus layer 4, one above the layer 3 of the window that opens
        // it.
        editor.Capture = Capture(scene, layer.Transform);

        for (var slot = 0; slot < SlotTitles.Length; slot++)
            MenuKit.Text(scene, window, SlotTitles[slot], new Vector2(SlotX[slot], RowTop + RowStep), 24, MenuKit.SoftInk, bold: true, width: BoxSize.X);
        // Row 0 is at 165 and row 1 at 127. Nine rows reach down to -139; a tenth would land at
        // -177, on top of the hint line at -180.
        for (var row = 0; row < Bindings.Actions.Count; row++)
            Row(scene, window, editor, Bindings.Actions[row], RowTop - row * RowStep);

        MenuKit.Text(scene, window, "Press a box, then the new key. Escape cancels; a key in use swaps places.", new Vector2(0, -180), 20, MenuKit.SoftInk, width: 900);
        MenuKit.Pill(scene, window, "button_pill_orange", "Defaults", new Vector2(-130, -232), new Vector2(220, 70), editor.ResetToDefaults, "icon_replay", 26);
        MenuKit.Pill(scene, window, "button_pill_green", "Done", new Vector2(130, -232), new Vector2(220, 70), () => layer.SetActive(false), fontSize: 26);
        MenuKit.Round(scene, window, "button_round_red", "icon_close", new Vector2(Size.X * 0.5f - 40, Size.Y * 0.5f - 40), 72, () => layer.SetActive(false));
        return layer;
    }

    private static void Row(Scene scene, Transform window, ControlsEditor editor, GameAction action, float y)
    {
        MenuKit.Text(scene, window, ControlsEditor.ActionName(action), new Vector2(NameX, y), 26, MenuKit.Ink, bold: true, width: 240)
            .Get<Label>()!.Alignment = TextAlignment.Left;
        // The slot's numeric value indexes SlotX, so the BindingSlot values must be 0 to 2 in
        // column order. Each pass has its own slot variable, so the handlers below keep the right
        // one.
        foreach (var slot in Enum.GetValues<BindingSlot>())
        {
            var box = SceneKit.Image(scene, window, "panel_slot", new Vector2(SlotX[(int)slot], y), BoxSize);
            box.Add(new Button { OnClick = () => editor.Rebind(action, slot), Size = BoxSize });
            var caption = MenuKit.Text(scene, box.Transform, editor.Caption(action, slot), Vector2.Zero, 22, MenuKit.Ink, bold: true, width: BoxSize.X - 16);
            caption.Get<Label>()!.Verbatim = true;
            // Asking again each frame lets a rebind, a swap or a reset show in all the affected
            // boxes without rebuilding the rows.
            caption.Add(new LiveLabel { Text = () => editor.Caption(action, slot) });
        }
    }

    private static BindingCapture Capture(Scene scene, Transform controls)
    {
        var (layer, window) = MenuKit.Modal(scene, controls, "binding_capture", "New key", new Vector2(640, 300), focusLayer: 4);
        var capture = layer.Add(new BindingCapture());
        layer.Get<FocusScope>()!.TakesKeys = true;
        var prompt = MenuKit.Text(scene, window, "", new Vector2(0, 40), 30, MenuKit.Ink, bold: true, width: 580);
        // The template and the action are read from the capture each frame, not when the window is
        // built, so this one window serves every action.
        prompt.Add(new LiveLabel { Text = () => capture.PromptTemplate, Values = () => [ControlsEditor.ActionName(capture.Action)] });
        var hint = MenuKit.Text(scene, window, "", new Vector2(0, -10), 22, MenuKit.SoftInk, width: 580);
        hint.Add(new LiveLabel { Text = () => capture.CancelHint });
        MenuKit.Pill(scene, window, "button_pill_blue", "Cancel", new Vector2(0, -85), new Vector2(220, 70), capture.Cancel, fontSize: 26);
        return capture;
    }
}
