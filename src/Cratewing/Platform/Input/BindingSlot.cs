namespace Cratewing.Platform.Input;

/// <summary>Each action has two keyboard keys and one gamepad button.</summary>
public enum BindingSlot
{
    Key,
    OtherKey,
    Pad,
}
