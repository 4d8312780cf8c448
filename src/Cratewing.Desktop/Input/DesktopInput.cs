using System.Numerics;
using Cratewing.Desktop.Display;
using Cratewing.Platform;
using Raylib_cs;

namespace Cratewing.Desktop.Input;

/// <summary>
/// Keyboard, mouse, touch screen and gamepad as the game's input. The left mouse button is a touch
/// (id 0); on a touch screen each finger is one. Positions are mapped back through the letterbox into
/// canvas units. Escape is the phone's back key; the window keeps F11 for full screen but passes it on too.
/// </summary>
internal sealed class DesktopInput(Func<Letterbox> pointerBox) : IInputSource
{
    private const int MouseId = 0;
    private const int Gamepad = 0;

    private static readonly (KeyboardKey Device, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.N, Key.N),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.L, Key.L),
        (KeyboardKey.U, Key.U),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.Tab, Key.Tab),
    ];

    private static readonly (GamepadButton Device, Key Game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.GamepadA),
        (GamepadButton.RightFaceLeft, Key.GamepadX),
        (GamepadButton.RightFaceUp, Key.GamepadY),
        (GamepadButton.MiddleRight, Key.GamepadStart),
    ];

    private readonly TouchTracker _tracker = new();
    private readonly List<PointerSample> _pointers = [];

    public void Poll(InputState state, long frame)
    {
        PollPointers(state);
        foreach (var (device, game) in Keys)
        {
            if (Raylib.IsKeyPressed(device))
                state.PressKey(game);
            else if (Raylib.IsKeyDown(device))
                state.HoldKey(game);
        }
        var stick = Vector2.Zero;
        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            stick = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
            foreach (var (device, game) in Buttons)
            {
                if (Raylib.IsGamepadButtonPressed(Gamepad, device))
                    state.PressKey(game);
                else if (Raylib.IsGamepadButtonDown(Gamepad, device))
                    state.HoldKey(game);
            }
        }
        state.Axes = DirectionAxes.Combine(
            state.KeyHeld(Key.Left) || state.KeyHeld(Key.A),
            state.KeyHeld(Key.Right) || state.KeyHeld(Key.D),
            state.KeyHeld(Key.Up) || state.KeyHeld(Key.W),
            state.KeyHeld(Key.Down) || state.KeyHeld(Key.S),
            stick);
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
