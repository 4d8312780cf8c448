using System.Numerics;

namespace Cratewing.Platform;

/// <summary>
/// One recorded frame: the real seconds the host ran it for (already cut to the frame limit) and
/// what the player did in it. Keys are bit masks over <see cref="Key"/>.
/// </summary>
public readonly record struct ReplayFrame(float Seconds, Vector2 Axes, uint Pressed, uint Held, Touch[] Touches)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    static ReplayFrame()
    {
        // The masks hold one bit a key; a 33rd key needs a wider mask and a new format version.
        if (Keys.Length > 32 || Keys.Any(k => (int)k is < 0 or >= 32))
            throw new InvalidOperationException("A replay frame's key masks hold at most 32 keys.");
    }

    public static ReplayFrame Capture(InputState state, float seconds)
    {
        uint pressed = 0, held = 0;
        foreach (var key in Keys)
        {
            if (state.KeyWentDown(key))
                pressed |= 1u << (int)key;
            if (state.KeyHeld(key))
                held |= 1u << (int)key;
        }
        return new ReplayFrame(seconds, state.Axes, pressed, held, state.Touches.Count == 0 ? [] : [.. state.Touches]);
    }

    public void ApplyTo(InputState state)
    {
        foreach (var key in Keys)
        {
            var bit = 1u << (int)key;
            if ((Pressed & bit) != 0)
                state.PressKey(key);
            else if ((Held & bit) != 0)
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
