namespace Cratewing.Platform;

/// <summary>Each action has two keyboard keys and one gamepad button.</summary>
public enum BindingSlot
{
    Key,
    OtherKey,
    Pad,
}
