using Cratewing.Platform;

namespace Cratewing.Desktop.Input;

/// <summary>Turns the device buttons that are down into the game keys of the actions they are bound to.</summary>
public static class BoundActions
{
    private static readonly BindingSlot[] Slots = Enum.GetValues<BindingSlot>();

    /// <summary>An action is pressed when any of its buttons went down this frame, held when any is held.</summary>
    public static void Apply(Bindings bindings, IReadOnlySet<InputButton> pressed, IReadOnlySet<InputButton> held, InputState state)
    {
        foreach (var action in Bindings.Actions)
        {
            foreach (var slot in Slots)
            {
                var button = bindings[action, slot];
                if (pressed.Contains(button))
                    state.PressKey(ActionKeys.Of(action));
                else if (held.Contains(button))
                    state.HoldKey(ActionKeys.Of(action));
            }
        }
    }
}
