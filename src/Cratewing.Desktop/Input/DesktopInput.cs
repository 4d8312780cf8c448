using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform;
using Raylib_cs;

namespace Cratewing.Desktop.Input;

/// <summary>
/// Keyboard, mouse, touch screen and gamepad as the game's input. The left mouse button is a touch
/// (id 0); on a touch screen each finger is one. Positions are mapped back through the letterbox into
/// canvas units. Every key and pad button that goes down is reported as it is (the controls page binds
/// them); then each action whose bound key or button is down presses its game key, with the bindings
/// read from the settings each frame so a rebind applies at once. Enter, Tab and F11 are not bindable and
/// pass as they are. The window's focus is reported too.
/// </summary>
internal sealed class DesktopInput(Func<Letterbox> pointerBox, ISettingsStore settings) : IInputSource
{
    private const int MouseId = 0;
    private const int Gamepad = 0;

    private static readonly (KeyboardKey Device, Key Game)[] FixedKeys =
    [
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F11, Key.F11),
    ];

    private static readonly InputButton[] Keyboard = [.. Enum.GetValues<InputButton>().Where(InputButtons.IsKeyboard)];
    private static readonly InputButton[] Pad = [.. Enum.GetValues<InputButton>().Where(InputButtons.IsPad)];
    private static readonly BindingSlot[] Slots = Enum.GetValues<BindingSlot>();

    private readonly TouchTracker _tracker = new();
    private readonly List<PointerSample> _pointers = [];
    private readonly Bindings _bindings = new();
    private readonly HashSet<InputButton> _pressed = [];
    private readonly HashSet<InputButton> _held = [];

    public void Poll(InputState state, long frame)
    {
        state.HasFocus = Raylib.IsWindowFocused();
        PollPointers(state);
        foreach (var (device, game) in FixedKeys)
        {
            if (Raylib.IsKeyPressed(device))
                state.PressKey(game);
            else if (Raylib.IsKeyDown(device))
                state.HoldKey(game);
        }
        PollButtons(state);
        var stick = Raylib.IsGamepadAvailable(Gamepad)
            ? new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY))
            : Vector2.Zero;
        state.Axes = DirectionAxes.Combine(state.KeyHeld(Key.Left), state.KeyHeld(Key.Right), state.KeyHeld(Key.Up), state.KeyHeld(Key.Down), stick);
    }

    private void PollButtons(InputState state)
    {
        _pressed.Clear();
        _held.Clear();
        foreach (var button in Keyboard)
            Sample(state, button, Raylib.IsKeyPressed((KeyboardKey)(int)button), Raylib.IsKeyDown((KeyboardKey)(int)button));
        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            foreach (var button in Pad)
            {
                var device = (GamepadButton)((int)button - InputButtons.PadBase);
                Sample(state, button, Raylib.IsGamepadButtonPressed(Gamepad, device), Raylib.IsGamepadButtonDown(Gamepad, device));
            }
        }
        _bindings.Load(settings);
        foreach (var action in Bindings.Actions)
        {
            foreach (var slot in Slots)
            {
                var button = _bindings[action, slot];
                if (_pressed.Contains(button))
                    state.PressKey(ActionKeys.Of(action));
                else if (_held.Contains(button))
                    state.HoldKey(ActionKeys.Of(action));
            }
        }
    }

    private void Sample(InputState state, InputButton button, bool pressed, bool down)
    {
        if (pressed)
        {
            _pressed.Add(button);
            state.AddButtonDown(button);
        }
        else if (down)
        {
            _held.Add(button);
        }
    }

    private void PollPointers(InputState state)
    {
        var box = pointerBox();
        _pointers.Clear();
        var fingers = Raylib.GetTouchPointCount();
        if (fingers > 0)
        {
            for (var i = 0; i < fingers; i++)
                _pointers.Add(new PointerSample(Raylib.GetTouchPointId(i), box.ToCanvas(Raylib.GetTouchPosition(i))));
        }
        // A click shorter than a frame still counts: it is down this frame and ends the next.
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _pointers.Add(new PointerSample(MouseId, box.ToCanvas(Raylib.GetMousePosition())));
        }

        _tracker.Update(_pointers, state);
    }
}
