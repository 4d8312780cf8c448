/*
 * Holds the numbers of the bindable buttons in step with the device enums of Raylib, because a
 * plain cast or subtraction is used to go from one to the other. Keyboard buttons share the
 * device's numbers directly, and pad buttons sit above them, offset by a base. The last test
 * guards the opposite side: some keys must stay outside the bindable range.
 */
using Cratewing.Platform.Input;
using Raylib_cs;

namespace Cratewing.Tests.Desktop;

/// <summary>The desktop turns a bound button into the device's key or pad button by its number, so the numbers must agree.</summary>
public sealed class InputButtonCodesTests
{
    [Fact]
    public void Every_keyboard_button_is_the_device_key_of_the_same_name()
    {
        foreach (var button in Enum.GetValues<InputButton>().Where(InputButtons.IsKeyboard))
        {
            // A cast to an enum succeeds for any number, so IsDefined has to run before the names
            // are compared.
            var device = (KeyboardKey)(int)button;
            Assert.True(Enum.IsDefined(device), $"{button} is no keyboard key");
            Assert.Equal(button.ToString().Replace("Keypad", "Kp"), device.ToString());
        }
    }

    /// <summary>
    /// Taking the base off must leave the device's own number, so a pad button moved within its
    /// enum breaks its row here.
    /// </summary>
    [Theory]
    [InlineData(InputButton.PadA, GamepadButton.RightFaceDown)]
    [InlineData(InputButton.PadB, GamepadButton.RightFaceRight)]
    [InlineData(InputButton.PadX, GamepadButton.RightFaceLeft)]
    [InlineData(InputButton.PadY, GamepadButton.RightFaceUp)]
    [InlineData(InputButton.PadUp, GamepadButton.LeftFaceUp)]
    [InlineData(InputButton.PadLeft, GamepadButton.LeftFaceLeft)]
    [InlineData(InputButton.PadStart, GamepadButton.MiddleRight)]
    [InlineData(InputButton.PadSelect, GamepadButton.MiddleLeft)]
    [InlineData(InputButton.PadLeftShoulder, GamepadButton.LeftTrigger1)]
    [InlineData(InputButton.PadRightTrigger, GamepadButton.RightTrigger2)]
    [InlineData(InputButton.PadRightStick, GamepadButton.RightThumb)]
    public void Pad_buttons_are_the_device_buttons_past_the_pad_base(InputButton button, GamepadButton device) =>
        Assert.Equal((int)device, (int)button - InputButtons.PadBase);

    [Fact]
    public void The_keys_the_menus_and_window_keep_cannot_be_bound()
    {
        var kept = new[] { KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Tab, KeyboardKey.F11, KeyboardKey.F12 };
        // These casts need not land on a named button; IsKeyboard has to refuse the bare number.
        Assert.All(kept, key => Assert.False(InputButtons.IsKeyboard((InputButton)(int)key), $"{key} is bindable"));
    }
}
