using Cratewing.Platform;

namespace Cratewing.Menus;

/// <summary>
/// The window that waits for a new key: the next keyboard key (for a key slot) or gamepad button (for
/// the pad slot) goes into the slot and closes it; Escape, or its cancel button, closes it unchanged.
/// Its focus scope takes the keys, so neither the menu's back key nor the keyboard focus acts on them.
/// </summary>
public sealed class BindingCapture : Behaviour
{
    private ControlsEditor? _editor;
    private long _openedFrame;
    private bool _answered;

    public GameAction Action { get; private set; }

    public BindingSlot Slot { get; private set; }

    /// <summary>What the window asks for.</summary>
    public string Prompt =>
        (Slot == BindingSlot.Pad ? "Press a gamepad button for " : "Press a key for ") + ControlsEditor.ActionName(Action);

    public void Begin(ControlsEditor editor, GameAction action, BindingSlot slot)
    {
        _editor = editor;
        Action = action;
        Slot = slot;
        _openedFrame = Time.FrameCount;
        _answered = false;
        SceneObject.SetActive(true);
    }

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
        // The press that opened the window (Space or a pad's A on the focused box) is not the new key.
        if (Time.FrameCount == _openedFrame || _editor == null)
            return;
        foreach (var button in Engine.Input.ButtonsWentDown)
        {
            if (button == InputButton.Escape || _editor.Bind(Action, Slot, button))
            {
                _answered = true;
                return;
            }
        }
    }
}
