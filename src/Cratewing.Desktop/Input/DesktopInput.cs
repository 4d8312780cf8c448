using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform.Input;
using Raylib_cs;

namespace Cratewing.Desktop.Input;

/// <summary>
/// Keyboard, mouse, touch screen and gamepad as the game's input. The left mouse button is a touch
/// (id 0); on a touch screen each finger is one. Positions are mapped back through the letterbox into
/// canvas units. Every key and pad button that goes down or stays down is reported as it is; the input
/// state turns it into the action it is bound to (and the controls page binds what went down). The
/// steering actions and the left stick make the steering axes. Enter and Tab are not bindable and pass
/// as menu keys. The window's focus is reported too.
/// </summary>
internal sealed class DesktopInput(Func<Letterbox> pointerBox) : IInputSource
{
    private const int MouseId = 0;
    private const int Gamepad = 0;

    private static readonly (KeyboardKey Device, Key Game)[] FixedKeys =
    [
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Tab, Key.Tab),
    ];


    private readonly TouchTracker _tracker = new();
    private readonly List<PointerSample> _pointers = [];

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
        state.Axes = DirectionAxes.Combine(
            state.ActionHeld(GameAction.SteerLeft), state.ActionHeld(GameAction.SteerRight),
            state.ActionHeld(GameAction.SteerUp), state.ActionHeld(GameAction.SteerDown), stick);
    }

    private static void PollButtons(InputState state)
    {
        foreach (var button in InputButtons.Keys)
            Sample(state, button, Raylib.IsKeyPressed((KeyboardKey)(int)button), Raylib.IsKeyDown((KeyboardKey)(int)button));
        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            foreach (var button in InputButtons.PadButtons)
            {
                var device = (GamepadButton)((int)button - InputButtons.PadBase);
                Sample(state, button, Raylib.IsGamepadButtonPressed(Gamepad, device), Raylib.IsGamepadButtonDown(Gamepad, device));
            }
        }
    }

    private static void Sample(InputState state, InputButton button, bool pressed, bool down)
    {
        if (pressed)
            state.PressButton(button);
        else if (down)
            state.HoldButton(button);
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
