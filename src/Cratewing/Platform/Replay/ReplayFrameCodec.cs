/*
 * Writes the frames of a replay body and reads them back. The layout is the frame count, then for
 * each run its length, a byte of change marks and the marked fields in a fixed order. WriteChanges
 * and ReadChanges mirror each other: both sides start from the same zero frame and carry the last
 * run's frame forward, so a run can be decoded only after those before it. The reader checks each
 * value as it is rebuilt and throws ReplayFormatException for one out of range.
 */
using System.Numerics;
using Cratewing.Platform.Input;

namespace Cratewing.Platform.Replay;

/// <summary>
/// Frames as runs: a frame like the one before it costs nothing but the run's count, and a frame that
/// differs stores only what changed (its time and stick axes as small differences of the floats' bits,
/// the key masks, the touches). Most of a level is the same stick held for many frames.
/// </summary>
internal static class ReplayFrameCodec
{
    public const int MaxTouchesPerFrame = 16;

    /// <summary>
    /// These values are stored in the file as one byte, so renumbering them changes the format.
    /// </summary>
    [Flags]
    private enum Changes : byte
    {
        None = 0,
        Seconds = 1,
        Axes = 2,
        Pressed = 4,
        Held = 8,
        Touches = 16,
        /// <summary>
        /// ReadChanges refuses any bit outside this set, so a new mark has to be added here too.
        /// </summary>
        All = Seconds | Axes | Pressed | Held | Touches,
    }

    /// <summary>
    /// Frames A A A B are stored as the count 4, a run of 3 with A's changes, then a run of 1 with
    /// B's changes from A.
    /// </summary>
    public static void Write(BinaryWriter writer, IReadOnlyList<ReplayFrame> frames)
    {
        writer.Write7BitEncodedInt(frames.Count);
        // Must match the frame that Read starts from, or the first differences decode to other
        // values.
        var previous = new ReplayFrame(0, Vector2.Zero, 0, 0, []);
        for (var i = 0; i < frames.Count;)
        {
            var frame = frames[i];
            var run = 1;
            while (i + run < frames.Count && frames[i + run].SameAs(frame))
                run++;
            writer.Write7BitEncodedInt(run);
            WriteChanges(writer, previous, frame);
            previous = frame;
            i += run;
        }
    }

    public static ReplayFrame[] Read(BinaryReader reader, int maxFrames)
    {
        var count = reader.Read7BitEncodedInt();
        if (count < 0 || count > maxFrames)
            throw new ReplayFormatException($"it claims {count} frames, more than a level can have ({maxFrames})");
        var frames = new ReplayFrame[count];
        var previous = new ReplayFrame(0, Vector2.Zero, 0, 0, []);
        for (var i = 0; i < count;)
        {
            var run = reader.Read7BitEncodedInt();
            // Keeps Fill inside the array and makes each turn of the loop advance. With 10 frames
            // claimed and 7 filled, a run of 3 fits and a run of 4 is refused.
            if (run < 1 || run > count - i)
                throw new ReplayFormatException($"a run of {run} frames does not fit the {count - i} frames left");
            previous = ReadChanges(reader, previous);
            // The frames of a run share one Touches array, so changing it through one frame would
            // change it in all of them.
            frames.AsSpan(i, run).Fill(previous);
            i += run;
        }
        return frames;
    }

    private static void WriteChanges(BinaryWriter writer, ReplayFrame previous, ReplayFrame frame)
    {
        var changes = Changes.None;
        // Compared as bits, so that 0 and -0 count as different and the replay gets exactly the
        // recorded float.
        var secondsBits = BitConverter.SingleToInt32Bits(frame.Seconds);
        var previousBits = BitConverter.SingleToInt32Bits(previous.Seconds);
        if (secondsBits != previousBits)
            changes |= Changes.Seconds;
        if (!ReplayFrame.SameBits(frame.Axes, previous.Axes))
            changes |= Changes.Axes;
        // Compared with 0, not with the previous frame: a missing mark means nothing was pressed.
        // Held, below, carries over instead. A press followed by a frame that only keeps holding
        // therefore needs no marks at all.
        if (frame.Pressed != 0)
            changes |= Changes.Pressed;
        if (frame.Held != previous.Held)
            changes |= Changes.Held;
        // Touches are stored whole whenever there are any; a missing mark means none.
        if (frame.Touches.Length > 0)
            changes |= Changes.Touches;
        writer.Write((byte)changes);
        if (changes.HasFlag(Changes.Seconds))
            WriteFloatChange(writer, previous.Seconds, frame.Seconds);
        if (changes.HasFlag(Changes.Axes))
        {
            WriteFloatChange(writer, previous.Axes.X, frame.Axes.X);
            WriteFloatChange(writer, previous.Axes.Y, frame.Axes.Y);
        }
        // The cast keeps all 32 bits. A mask with its top bit set turns negative, takes five bytes
        // and is cast back to uint on reading.
        if (changes.HasFlag(Changes.Pressed))
            writer.Write7BitEncodedInt((int)frame.Pressed);
        if (changes.HasFlag(Changes.Held))
            writer.Write7BitEncodedInt((int)frame.Held);
        if (changes.HasFlag(Changes.Touches))
            WriteTouches(writer, frame.Touches);
    }

    private static ReplayFrame ReadChanges(BinaryReader reader, ReplayFrame previous)
    {
        var changes = (Changes)reader.ReadByte();
        if ((changes & ~Changes.All) != 0)
            throw new ReplayFormatException($"a frame has unknown change marks ({(byte)changes})");
        var seconds = changes.HasFlag(Changes.Seconds) ? ReadFloatChange(reader, previous.Seconds) : previous.Seconds;
        // A damaged difference can produce any float, so the rebuilt value is checked, not the
        // difference. NaN fails the pattern too.
        if (!(seconds is >= 0 and <= GameTime.MaxFrameTime))
            throw new ReplayFormatException($"a frame lasts {seconds} s, outside 0 to {GameTime.MaxFrameTime} s");
        var axes = changes.HasFlag(Changes.Axes) ? ReadAxes(reader, previous.Axes) : previous.Axes;
        var pressed = changes.HasFlag(Changes.Pressed) ? (uint)reader.Read7BitEncodedInt() : 0;
        var held = changes.HasFlag(Changes.Held) ? (uint)reader.Read7BitEncodedInt() : previous.Held;
        var touches = changes.HasFlag(Changes.Touches) ? ReadTouches(reader) : [];
        return new ReplayFrame(seconds, axes, pressed, held, touches);
    }

    // A stick moves a little from frame to frame, so the difference of the floats' bits is a small number.
    private static void WriteFloatChange(BinaryWriter writer, float previous, float value) =>
        writer.Write7BitEncodedInt(ZigZag(unchecked(BitConverter.SingleToInt32Bits(value) - BitConverter.SingleToInt32Bits(previous))));

    /// <summary>
    /// Adds the difference back to the previous bits; wrapping undoes any wrap made in writing.
    /// From 1 to the next float up the bits differ by 1, stored as 2 in a single byte.
    /// </summary>
    private static float ReadFloatChange(BinaryReader reader, float previous) =>
        BitConverter.Int32BitsToSingle(unchecked(BitConverter.SingleToInt32Bits(previous) + UnZigZag(reader.Read7BitEncodedInt())));

    private static Vector2 ReadAxes(BinaryReader reader, Vector2 previous)
    {
        // Arguments are evaluated left to right, so X is read before Y, as written.
        var axes = new Vector2(ReadFloatChange(reader, previous.X), ReadFloatChange(reader, previous.Y));
        // Phrased as a negated test so that NaN, which fails every comparison, is refused.
        if (!(Math.Abs(axes.X) <= 1 && Math.Abs(axes.Y) <= 1))
            throw new ReplayFormatException($"a frame's stick axes {axes} are outside -1 to 1");
        return axes;
    }

    private static void WriteTouches(BinaryWriter writer, Touch[] touches)
    {
        writer.Write7BitEncodedInt(touches.Length);
        foreach (var touch in touches)
        {
            // An id may be negative, and ZigZag keeps small negative ones short.
            writer.Write7BitEncodedInt(ZigZag(touch.Id));
            writer.Write((byte)touch.Phase);
            writer.Write(touch.Position.X);
            writer.Write(touch.Position.Y);
        }
    }

    private static Touch[] ReadTouches(BinaryReader reader)
    {
        var count = reader.Read7BitEncodedInt();
        // Zero is refused because the writer leaves the mark off when there are no touches.
        if (count is < 1 or > MaxTouchesPerFrame)
            throw new ReplayFormatException($"a frame claims {count} touches, outside 1 to {MaxTouchesPerFrame}");
        var touches = new Touch[count];
        for (var i = 0; i < count; i++)
        {
            var id = UnZigZag(reader.Read7BitEncodedInt());
            var phase = reader.ReadByte();
            if (!Enum.IsDefined((TouchPhase)phase))
                throw new ReplayFormatException($"a touch has an unknown phase ({phase})");
            var position = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
                throw new ReplayFormatException("a touch is at no finite place");
            touches[i] = new Touch(id, (TouchPhase)phase, position);
        }
        return touches;
    }

    /// <summary>
    /// Maps 0, -1, 1, -2 to 0, 1, 2, 3. Without it the 7-bit encoding would spend five bytes on -1.
    /// </summary>
    private static int ZigZag(int value) => (value << 1) ^ (value >> 31);

    /// <summary>
    /// The low bit holds the sign: 3 gives 1 ^ -1, which is -2. The shift is made on a uint so that
    /// the top bit is not copied down.
    /// </summary>
    private static int UnZigZag(int value) => (int)((uint)value >> 1) ^ -(value & 1);
}
