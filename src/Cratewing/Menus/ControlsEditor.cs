using Cratewing.Platform;
using Cratewing.Platform.Input;

namespace Cratewing.Menus;

/// <summary>
/// The controls page: shows what each action is bound to and changes it. The bindings are read from
/// the settings each time the page opens and written back after every change; the engine then reads
/// them again, so the next frame's input goes through the new bindings.
/// </summary>
public sealed class ControlsEditor : Behaviour
{
    /// <summary>The window that waits for the new key.</summary>
    public BindingCapture Capture = null!;

    public Bindings Bindings { get; } = new();

    public static string ActionName(GameAction action) => action switch
    {
        GameAction.SteerUp => "Steer up",
        GameAction.SteerDown => "Steer down",
        GameAction.SteerLeft => "Steer left",
        GameAction.SteerRight => "Steer right",
        GameAction.Fire => "Fire",
        GameAction.Laser => "Laser squad",
        GameAction.UltraBoost => "Ultra boost",
        GameAction.Pause => "Pause",
        GameAction.Back => "Back",
        _ => action.ToString(),
    };

    public override void OnEnable() => Bindings.Load(Engine.Settings);

    /// <summary>The caption of a slot's button.</summary>
    public string Caption(GameAction action, BindingSlot slot) => InputButtons.Name(Bindings[action, slot]);

    /// <summary>Asks for the new key or button of a slot.</summary>
    public void Rebind(GameAction action, BindingSlot slot) => Capture.Begin(this, action, slot);

    /// <summary>Puts the pressed button in the slot (swapping it out of another) and saves; false when it does not fit the slot.</summary>
    public bool Bind(GameAction action, BindingSlot slot, InputButton button)
    {
        if (!Bindings.Assign(action, slot, button))
            return false;
        Bindings.Save(Engine.Settings);
        Engine.ReloadBindings();
        return true;
    }

    public void ResetToDefaults()
    {
        Bindings.ResetToDefaults();
        Bindings.Save(Engine.Settings);
        Engine.ReloadBindings();
    }
}
