namespace Cratewing.Platform.Widgets;

/// <summary>
/// A panel the keyboard and gamepad work while it has the focus: left and right step it, Enter or fire press
/// it. It draws nothing and a touch on it does nothing (its own buttons are for touches); it only gives a
/// page such as the music player its keys.
/// </summary>
public sealed class Stepper : Control
{
    /// <summary>Called with 1 for the next item (right) and 2 for the previous one (left).</summary>
    public Action<int>? OnStep;

    public Action? OnPress;
}
