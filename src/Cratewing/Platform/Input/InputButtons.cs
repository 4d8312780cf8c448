namespace Cratewing.Platform.Input;

/// <summary>What kind of button an <see cref="InputButton"/> is, and the name the controls page shows for it.</summary>
public static class InputButtons
{
    public const int PadBase = 1000;

    private static readonly HashSet<InputButton> Known = [.. Enum.GetValues<InputButton>().Where(b => b != InputButton.None)];

    public static bool IsPad(InputButton button) => (int)button > PadBase && Known.Contains(button);

    public static bool IsKeyboard(InputButton button) => (int)button < PadBase && Known.Contains(button);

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
