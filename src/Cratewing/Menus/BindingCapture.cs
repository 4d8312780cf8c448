using Cratewing.Platform;
using Cratewing.Platform.Input;

namespace Cratewing.Menus;

/// <summary>
/// The window that waits for a new key: the next keyboard key (for a key slot) or gamepad button (for
/// the pad slot) goes into the slot and closes it; Escape, or its cancel button, closes it unchanged,
/// and so does a gamepad button while it waits for a key, so a player on the pad is never stuck in it.
/// Its focus scope takes the keys, so neither the menu's back key nor the keyboard focus acts on them.
/// </summary>
public sealed class BindingCapture : Behaviour
{
    private ControlsEditor? _editor;
    private long _openedFrame;
    private bool _answered;

    public GameAction Action { get; private set; }

    public BindingSlot Slot { get; private set; }

    /// <summary>What the window asks for, with a hole for the action's name.</summary>
    public string PromptTemplate => Slot == BindingSlot.Pad ? "Press a gamepad button for {0}" : "Press a key for {0}";

    /// <summary>What the window asks for, in English.</summary>
    public string Prompt => string.Format(System.Globalization.CultureInfo.InvariantCulture, PromptTemplate, ControlsEditor.ActionName(Action));

    public void Begin(ControlsEditor editor, GameAction action, BindingSlot slot)
    {
        _editor = editor;
        Action = action;
        Slot = slot;
        _openedFrame = Time.FrameCount;
        _answered = false;
        SceneObject.SetActive(true);
    }

    /// <summary>How the window can be left without a change.</summary>
    public string CancelHint => Slot == BindingSlot.Pad ? "Escape cancels" : "Escape or a gamepad button cancels";

    public void Cancel() => SceneObject.SetActive(false);

    public override void OnFrame()
    {
        // The window stays up for the frame of the answer, so the same key press cannot also reach
        // the back key or the keyboard focus of the page behind it.
        if (_answered)
        {
            Cancel();
            return;
        }
        // A key that went down in the frame the window opened came with the press that opened it.
        if (Time.FrameCount == _openedFrame || _editor == null)
            return;
        foreach (var button in Engine.Input.ButtonsWentDown)
        {
            var cancels = button == InputButton.Escape || (Slot != BindingSlot.Pad && InputButtons.IsPad(button));
            if (cancels || _editor.Bind(Action, Slot, button))
            {
                _answered = true;
                return;
            }
        }
    }
}
