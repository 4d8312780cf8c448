using System.Numerics;
using Cratewing.Platform.Input;

namespace Cratewing.Platform.Replay;

/// <summary>
/// One recorded frame: the real seconds the host ran it for (already cut to the frame limit) and what
/// the game read of the player in it. Pressed and held are bit masks: the low 16 bits one per
/// <see cref="GameAction"/>, the high 16 bits one per <see cref="Key"/> (the menu keys and the focus).
/// Device buttons are not kept: the game reads them only through the actions they press.
/// </summary>
public readonly record struct ReplayFrame(float Seconds, Vector2 Axes, uint Pressed, uint Held, Touch[] Touches)
{
    private const int KeyShift = 16;

    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    static ReplayFrame()
    {
        // Each half of a mask holds 16 bits; a 17th action or key needs a wider mask and a new format version.
        if (Actions.Any(a => (int)a is < 0 or >= KeyShift) || Keys.Any(k => (int)k is < 0 or >= 32 - KeyShift))
            throw new InvalidOperationException("A replay frame's masks hold at most 16 actions and 16 keys.");
    }

    /// <summary>The mask bit of an action.</summary>
    public static uint Bit(GameAction action) => 1u << (int)action;

    /// <summary>The mask bit of a menu key or the focus.</summary>
    public static uint Bit(Key key) => 1u << (KeyShift + (int)key);

    public static ReplayFrame Capture(InputState state, float seconds)
    {
        uint pressed = 0, held = 0;
        foreach (var action in Actions)
        {
            if (state.ActionWentDown(action))
                pressed |= Bit(action);
            if (state.ActionHeld(action))
                held |= Bit(action);
        }
        foreach (var key in Keys)
        {
            if (state.KeyWentDown(key))
                pressed |= Bit(key);
            if (state.KeyHeld(key))
                held |= Bit(key);
        }
        return new ReplayFrame(seconds, state.Axes, pressed, held, state.Touches.Count == 0 ? [] : [.. state.Touches]);
    }

    public void ApplyTo(InputState state)
    {
        foreach (var action in Actions)
        {
            if ((Pressed & Bit(action)) != 0)
                state.PressAction(action);
            else if ((Held & Bit(action)) != 0)
                state.HoldAction(action);
        }
        foreach (var key in Keys)
        {
            if ((Pressed & Bit(key)) != 0)
                state.PressKey(key);
            else if ((Held & Bit(key)) != 0)
                state.HoldKey(key);
        }
        foreach (var touch in Touches)
            state.AddTouch(touch);
        state.Axes = Axes;
    }

    /// <summary>Whether two frames hold the same bits, so a run of them can be stored once.</summary>
    public bool SameAs(ReplayFrame other) =>
        BitConverter.SingleToInt32Bits(Seconds) == BitConverter.SingleToInt32Bits(other.Seconds)
        && SameBits(Axes, other.Axes) && Pressed == other.Pressed && Held == other.Held
        && Touches.AsSpan().SequenceEqual(other.Touches);

    internal static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);
}
