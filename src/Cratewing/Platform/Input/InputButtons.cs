namespace Cratewing.Platform.Input;

/// <summary>What kind of button an <see cref="InputButton"/> is, and the name the controls page shows for it.</summary>
public static class InputButtons
{
    public const int PadBase = 1000;

    // Plain arrays read through the untyped enum look-up: the framework's generic tables and queries
    // over the game's own enum are compiled by the JIT where a window polls them first, on its first frame.
    private static readonly InputButton[] All = (InputButton[])Enum.GetValues(typeof(InputButton));
    private static readonly bool[] Known = KnownValues();

    /// <summary>Every keyboard key, in the enum's order.</summary>
    public static InputButton[] Keys { get; } = Where(IsKeyboard);

    /// <summary>Every gamepad button, in the enum's order.</summary>
    public static InputButton[] PadButtons { get; } = Where(IsPad);

    public static bool IsPad(InputButton button) => (int)button > PadBase && IsKnown(button);

    public static bool IsKeyboard(InputButton button) => (int)button < PadBase && IsKnown(button);

    private static bool IsKnown(InputButton button) => (uint)button < (uint)Known.Length && Known[(int)button];

    private static bool[] KnownValues()
    {
        var known = new bool[(int)All[^1] + 1];
        foreach (var button in All)
            known[(int)button] = button != InputButton.None;
        return known;
    }

    private static InputButton[] Where(Func<InputButton, bool> kind)
    {
        var count = 0;
        foreach (var button in All)
            count += kind(button) ? 1 : 0;
        var found = new InputButton[count];
        count = 0;
        foreach (var button in All)
        {
            if (kind(button))
                found[count++] = button;
        }
        return found;
    }

    /// <summary>True when the button can go in the slot: keys in the two key slots, gamepad buttons in the pad slot.</summary>
    public static bool Fits(InputButton button, BindingSlot slot) => slot == BindingSlot.Pad ? IsPad(button) : IsKeyboard(button);

    /// <summary>A short name for a button caption: "Space", "Left", "7", "Pad A"; a dash for an empty slot.</summary>
    public static string Name(InputButton button) => button switch
    {
        InputButton.None => "-",
        >= InputButton.Zero and <= InputButton.Nine => ((int)button - (int)InputButton.Zero).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= InputButton.Keypad0 and <= InputButton.Keypad9 => "Keypad " + ((int)button - (int)InputButton.Keypad0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        InputButton.Apostrophe => "'",
        InputButton.Comma => ",",
        InputButton.Minus => "-",
        InputButton.Period => ".",
        InputButton.Slash => "/",
        InputButton.Semicolon => ";",
        InputButton.Equal => "=",
        InputButton.LeftBracket => "[",
        InputButton.Backslash => "\\",
        InputButton.RightBracket => "]",
        InputButton.Grave => "`",
        InputButton.PageUp => "Page up",
        InputButton.PageDown => "Page down",
        InputButton.LeftShift => "Left shift",
        InputButton.RightShift => "Right shift",
        InputButton.LeftControl => "Left ctrl",
        InputButton.RightControl => "Right ctrl",
        InputButton.LeftAlt => "Left alt",
        InputButton.RightAlt => "Right alt",
        InputButton.PadLeftShoulder => "Pad LB",
        InputButton.PadRightShoulder => "Pad RB",
        InputButton.PadLeftTrigger => "Pad LT",
        InputButton.PadRightTrigger => "Pad RT",
        InputButton.PadLeftStick => "Pad L3",
        InputButton.PadRightStick => "Pad R3",
        _ when IsPad(button) => "Pad " + button.ToString()[3..],
        _ => button.ToString(),
    };
}
