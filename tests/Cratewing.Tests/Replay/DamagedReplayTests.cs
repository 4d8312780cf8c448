/*
 * Checks the replay file format from both sides: a written replay reads back equal, and damaged,
 * foreign or out-of-range bytes end in a ReplayFormatException with a one-line message. Outer
 * damage is made by altering or slicing one well-formed file, Good. Damage inside the body goes
 * through ReplaySamples and the Pack helper, which put a matching header around it so that the
 * reader reaches the check the case is about.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;

namespace Cratewing.Tests.Replay;

public class DamagedReplayTests
{
    /// <summary>
    /// The cases rely on its layout: bytes 0 to 3 are the magic, byte 4 the version, bytes 6 to 9
    /// the body length, bytes 10 to 17 the checksum, and the packed body starts at 18. The array is
    /// shared, so a case that changes a byte must do so on a clone.
    /// </summary>
    private static readonly byte[] Good = ReplayFormat.Write(ReplaySamples.Level());

    [Fact]
    public void A_written_replay_reads_back_field_for_field()
    {
        var sample = ReplaySamples.Level();
        var read = ReplayFormat.Read(Good);

        // The with takes the collections from the read replay, so this Equal covers the remaining
        // members. Record equality compares arrays by reference, so the collections are compared
        // by content below.
        Assert.Equal(sample with { Record = read.Record, SaveFile = read.SaveFile, Settings = read.Settings, Frames = read.Frames, FinalRecordHash = read.FinalRecordHash, ClockReadings = read.ClockReadings }, read);
        Assert.Equal(sample.Record, read.Record);
        Assert.Equal(sample.SaveFile, read.SaveFile);
        Assert.Equal(sample.Settings, read.Settings);
        Assert.Equal(sample.FinalRecordHash, read.FinalRecordHash);
        Assert.Equal(sample.ClockReadings, read.ClockReadings);
        Assert.Equal(sample.Frames.Count, read.Frames.Count);
        // Zip stops at the shorter list, so the count check above is what catches missing frames.
        Assert.All(sample.Frames.Zip(read.Frames), pair => Assert.True(pair.First.SameAs(pair.Second)));
    }

    [Fact]
    public void Runs_of_the_same_frame_cost_almost_nothing()
    {
        var minute = ReplayFormat.Write(ReplaySamples.Level(ReplaySamples.Held(3600)));
        var twoMinutes = ReplayFormat.Write(ReplaySamples.Level(ReplaySamples.Held(7200)));

        // 3600 equal frames must fit in 400 bytes and 3600 more may add only 50, so the size
        // cannot grow in step with the frame count.
        Assert.InRange(minute.Length, 1, 400);
        Assert.InRange(twoMinutes.Length, 1, minute.Length + 50);
    }

    public static TheoryData<string, byte[], string> Files()
    {
        byte[] With(Action<byte[]> change)
        {
            var copy = (byte[])Good.Clone();
            change(copy);
            return copy;
        }

        // Byte 9 is the top byte of the little-endian length, so 0x7F there claims over two
        // billion bytes. The arguments of Frames are frame count, run length and change marks,
        // where 1 marks the time, 2 the stick and 16 the touches; the marked values follow in that
        // order.
        return new TheoryData<string, byte[], string>
        {
            { "empty", [], "not a Cratewing replay" },
            { "a text file", "Cratewing high scores\n"u8.ToArray(), "not a Cratewing replay" },
            { "a PNG", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13], "not a Cratewing replay" },
            { "wrong magic", With(b => b[3] = (byte)'Q'), "not a Cratewing replay" },
            { "only the magic", Good[..4], "cut short" },
            { "cut in the header", Good[..12], "cut short" },
            { "cut in the body", Good[..(Good.Length / 2)], "cut short" },
            { "last byte missing", Good[..^1], "cut short" },
            { "a byte too many", [.. Good, 0], "padded" },
            { "a newer format", With(b => b[4] = 3), "format version 3" },
            { "the format of fixed keys, before actions", With(b => b[4] = 1), "made by another version of the game (replay format version 1" },
            { "format 0", With(b => b[4] = 0), "format version 0" },
            { "a length past the end", With(b => b[9] = 0x7F), "cut short" },
            { "a flipped bit in the body", With(b => b[^3] ^= 0x10), "checksum" },
            { "a flipped bit in the checksum", With(b => b[12] ^= 1), "checksum" },
            { "a body that is not packed", ReplayFormatTestFile("not brotli at all"u8.ToArray()), "damaged inside" },
            { "a body cut before the frames", ReplayFormat.Pack(ReplaySamples.Body(_ => { })[..40]), "damaged inside" },
            { "billions of frames", Pack(ReplaySamples.Frames(int.MaxValue, 1, 0)), "more than a level can have" },
            { "a negative frame count", Pack(w => w.Write7BitEncodedInt(-5)), "-5 frames" },
            { "a run longer than the frames", Pack(ReplaySamples.Frames(10, 11, 0)), "does not fit" },
            { "a run of none", Pack(ReplaySamples.Frames(10, 0, 0)), "does not fit" },
            { "unknown change marks", Pack(ReplaySamples.Frames(1, 1, 0x80)), "unknown change marks" },
            { "a frame of minus one second", Pack(ReplaySamples.Frames(1, 1, 1, w => w.Write7BitEncodedInt(Bits(-1f)))), "outside 0 to" },
            { "a frame of an hour", Pack(ReplaySamples.Frames(1, 1, 1, w => w.Write7BitEncodedInt(Bits(3600f)))), "outside 0 to" },
            { "a stick past its end", Pack(ReplaySamples.Frames(1, 1, 2, w => { w.Write7BitEncodedInt(Bits(5f)); w.Write7BitEncodedInt(Bits(0f)); })), "outside -1 to 1" },
            { "a stick at no number", Pack(ReplaySamples.Frames(1, 1, 2, w => { w.Write7BitEncodedInt(Bits(float.NaN)); w.Write7BitEncodedInt(Bits(0f)); })), "outside -1 to 1" },
            { "a thousand touches", Pack(ReplaySamples.Frames(1, 1, 16, w => w.Write7BitEncodedInt(1000))), "1000 touches" },
            { "touches marked but none there", Pack(ReplaySamples.Frames(1, 1, 16, w => w.Write7BitEncodedInt(0))), "0 touches" },
            { "a touch in an unknown phase", Pack(ReplaySamples.Frames(1, 1, 16, w => { w.Write7BitEncodedInt(1); w.Write7BitEncodedInt(0); w.Write((byte)9); })), "unknown phase" },
            { "a touch at infinity", Pack(ReplaySamples.Frames(1, 1, 16, w => { w.Write7BitEncodedInt(1); w.Write7BitEncodedInt(0); w.Write((byte)0); w.Write(float.PositiveInfinity); w.Write(0f); })), "no finite place" },
            { "bytes after the last frame", Pack(w => { ReplaySamples.Frames(1, 1, 0)(w); w.Write(0); }), "follow the last frame" },
            { "a million settings", ReplayFormat.Pack(ReplaySamples.Body(_ => { }, settingsCount: 1_000_000)), "1000000 settings" },
            { "a record of a gigabyte", ReplayFormat.Pack(ReplaySamples.Body(_ => { }, recordLength: 1 << 30)), "bytes of player record" },
            { "a version text of a gigabyte", ReplayFormat.Pack(ReplaySamples.Body(_ => { }, versionLength: 1 << 30)), "bytes of text" },
        };
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_or_foreign_file_is_one_line_saying_what_is_wrong(string file, byte[] bytes, string says)
    {
        // Throws accepts exactly this type, so an exception from a stream, the unpacker or an
        // array index fails the case.
        var e = Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(bytes));

        Assert.Contains(says, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        Assert.False(string.IsNullOrWhiteSpace(file));
    }

    public static TheoryData<string, Func<bool, LevelReplay>> Limits()
    {
        // Each replay is at the limit, or just past it when asked.
        static LevelReplay Sample(bool past, Func<int, LevelReplay> at, int limit) => at(past ? limit + 1 : limit);
        static LevelReplay OneFrame(ReplayFrame frame) => ReplaySamples.Level([frame]);
        static ReplayFrame Still(float seconds = 1f / 60) => new(seconds, Vector2.Zero, 0, 0, []);
        var sample = ReplaySamples.Level();
        // Floats move by the smallest possible step: BitIncrement gives the next float up, and
        // -float.Epsilon is the negative value nearest zero. A time of day may reach
        // 23:59:59.9999999, one tick short of 24 hours. A fixed frame time must be above 0, while
        // a recorded frame may last exactly 0.
        return new TheoryData<string, Func<bool, LevelReplay>>
        {
            { "frames", past => Sample(past, n => ReplaySamples.Level(Enumerable.Repeat(Still(), n).ToArray()), ReplayFormat.MaxFrames) },
            { "settings", past => Sample(past, n => sample with { Settings = [.. Enumerable.Range(0, n).Select(i => SettingValue.Of($"key{i}", i))] }, 1000) },
            { "readings of the clock", past => Sample(past, n => sample with { ClockReadings = new TimeSpan[n] }, 100_000) },
            { "bytes of player record", past => Sample(past, n => sample with { Record = new byte[n] }, 1 << 20) },
            { "bytes of save file", past => Sample(past, n => sample with { SaveFile = new byte[n] }, 1 << 20) },
            { "bytes of text", past => Sample(past, n => sample with { GameVersion = new string('9', n) }, 4096) },
            { "touches in a frame", past => Sample(past, n => OneFrame(Still() with { Touches = [.. Enumerable.Range(0, n).Select(i => new Touch(i, TouchPhase.Began, Vector2.Zero))] }), ReplayFrameCodec.MaxTouchesPerFrame) },
            { "the longest frame", past => OneFrame(Still(past ? float.BitIncrement(GameTime.MaxFrameTime) : GameTime.MaxFrameTime)) },
            { "a frame of no time", past => OneFrame(Still(past ? -float.Epsilon : 0)) },
            { "the stick at its ends", past => OneFrame(Still() with { Axes = new Vector2(past ? float.BitIncrement(1) : 1, -1) }) },
            { "the longest fixed frame time", past => sample with { FrameTime = past ? float.BitIncrement(1) : 1 } },
            { "the shortest fixed frame time", past => sample with { FrameTime = past ? 0 : float.Epsilon } },
            { "the last moment of a day", past => sample with { TimeOfDay = new TimeSpan(TimeSpan.TicksPerDay - (past ? 0 : 1)) } },
            { "midnight", past => sample with { ClockReadings = [new TimeSpan(past ? -1 : 0)] } },
        };
    }

    [Theory]
    [MemberData(nameof(Limits))]
    public void Each_limit_is_read_at_its_exact_value_and_refused_just_past_it(string limit, Func<bool, LevelReplay> replay)
    {
        // Xunit is spelled out because plain Record would resolve to the Cratewing.Record
        // namespace from here.
        var atLimit = Xunit.Record.Exception(() => ReplayFormat.Read(ReplayFormat.Write(replay(false))));

        Assert.True(atLimit is null, $"{limit}: {atLimit?.Message}");
        // Writing and reading both run inside the lambda, so a refusal by either one satisfies the
        // test.
        Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(ReplayFormat.Write(replay(true))));
    }

    [Fact]
    public void Every_cut_of_a_good_file_is_refused_and_none_crashes()
    {
        for (var length = 0; length < Good.Length; length++)
            Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(Good.AsSpan(0, length)));
    }

    [Fact]
    public void Bodies_with_random_bytes_changed_are_read_or_refused_and_none_crashes()
    {
        // Three frames in two runs. The first run covers two frames and sets five marks: the time,
        // the stick as two floats, the integers 4 and 6, and one touch in phase 1 at 10, 20. The
        // second run covers one frame with no marks, so nothing changes in it.
        var body = ReplaySamples.Body(w =>
        {
            w.Write7BitEncodedInt(3);
            w.Write7BitEncodedInt(2);
            w.Write((byte)0b11111);
            w.Write7BitEncodedInt(Bits(1f / 60));
            w.Write7BitEncodedInt(Bits(0.5f));
            w.Write7BitEncodedInt(Bits(-0.5f));
            w.Write7BitEncodedInt(4);
            w.Write7BitEncodedInt(6);
            w.Write7BitEncodedInt(1);
            w.Write7BitEncodedInt(2);
            w.Write((byte)1);
            w.Write(10f);
            w.Write(20f);
            w.Write7BitEncodedInt(1);
            w.Write((byte)0);
        }, settingsCount: 0);
        // The unchanged body must be readable, or the trials below would exercise nothing but
        // refusals.
        Assert.Equal(3, ReplayFormat.Read(ReplayFormat.Pack(body)).Frames.Count);
        var random = new Random(5);
        for (var trial = 0; trial < 2000; trial++)
        {
            var changed = (byte[])body.Clone();
            // Overwrites one to three bytes. A position can come up twice and a new value can
            // equal the old one, so a trial may change less than it drew.
            for (var flips = random.Next(1, 4); flips > 0; flips--)
                changed[random.Next(changed.Length)] = (byte)random.Next(256);
            try
            {
                // Packing after the change gives a checksum that matches, so the damage reaches
                // the body parser. An exception of another type is not caught and fails the test.
                ReplayFormat.Read(ReplayFormat.Pack(changed));
            }
            catch (ReplayFormatException)
            {
            }
        }
    }

    private static byte[] Pack(Action<BinaryWriter> frames) => ReplayFormat.Pack(ReplaySamples.Body(frames));

    // A float as the first frame's change from zero: its bits, zigzagged.
    private static int Bits(float value)
    {
        var bits = BitConverter.SingleToInt32Bits(value);
        // Moves the sign to the lowest bit. For 1f, 0x3F800000 becomes 0x7F000000; for -1f,
        // 0xBF800000 shifts to 0x7F000000 and the xor with all ones gives 0x80FFFFFF.
        return (bits << 1) ^ (bits >> 31);
    }

    // A header and checksum around bytes that were never packed.
    private static byte[] ReplayFormatTestFile(byte[] raw)
    {
        // Packing an empty body supplies the six bytes that precede the length. Length and
        // checksum are then computed over raw itself, so 17 raw bytes make a file of 6 + 4 + 8 +
        // 17 = 35 bytes that passes the checksum and fails at unpacking.
        var packed = ReplayFormat.Pack([]);
        var header = packed[..6];
        var checksum = System.Security.Cryptography.SHA256.HashData(raw)[..8];
        return [.. header, .. BitConverter.GetBytes(raw.Length), .. checksum, .. raw];
    }
}
