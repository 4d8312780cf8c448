/*
 * Turns a LevelReplay into the bytes of a replay file and back. Write lays the fields out as one
 * body, which Pack compresses and sets behind an 18-byte header; Read goes the other way, checking
 * the header before it unpacks the body and parses the fields. The body holds no field names, so
 * WriteBody and ReadBody must keep the same fields in the same order and widths, and a change to
 * one needs the other changed and a new Version. The frames at the body's end are left to
 * ReplayFrameCodec. No state is kept between calls.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Cratewing.Platform.Replay;

/// <summary>
/// The replay file: the magic "CWRP", a format version, the body's length, the first 8 bytes of the
/// body's SHA-256, then the body compressed with Brotli (the player record inside compresses to a few
/// hundred bytes). Reading checks all of it before trusting anything, and every count against a limit,
/// so a damaged or foreign file is a <see cref="ReplayFormatException"/>, never a crash or a huge allocation.
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// 2: frames carry the actions the game read instead of fixed keys. A version 1 file is refused
    /// rather than translated: its keys are not the ones this game reads.
    /// </summary>
    public const ushort Version = 2;

    /// <summary>Over an hour of frames at 144 a second, three at 60; longer than any level runs.</summary>
    public const int MaxFrames = 720_000;

    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Counted on the unpacked body, while Decompress is still running.
    /// </summary>
    private const int MaxBodyBytes = 128 * 1024 * 1024;
    /// <summary>
    /// Applies to the player record and to the save file, each by itself.
    /// </summary>
    private const int MaxRecordBytes = 1024 * 1024;
    private const int MaxSettings = 1000;
    private const int MaxClockReadings = 100_000;
    /// <summary>
    /// Counts UTF-8 bytes, not characters: 4096 ASCII letters fit, but only 2048 letters of two
    /// bytes each.
    /// </summary>
    private const int MaxTextBytes = 4096;
    /// <summary>
    /// 18 bytes: magic at 0 to 4, version at 4 to 6, length at 6 to 10, checksum at 10 to 18. Read
    /// slices at these offsets by number, so a new header field means changing both.
    /// </summary>
    private const int HeaderBytes = 4 + 2 + 4 + ChecksumBytes;
    private const int ChecksumBytes = 8;
    /// <summary>
    /// A whole SHA-256. The hash is stored without a length before it, so the reader relies on this
    /// size.
    /// </summary>
    private const int HashBytes = 32;

    private static readonly byte[] Magic = "CWRP"u8.ToArray();

    public static byte[] Write(LevelReplay replay) => Pack(WriteBody(replay));

    /// <summary>A file around a body as it stands, for tests that hand the reader bodies no writer would make.</summary>
    internal static byte[] Pack(byte[] unpacked)
    {
        // Compressed first, because the header's length and checksum both describe the packed
        // bytes.
        var body = Compress(unpacked);
        var file = new MemoryStream(HeaderBytes + body.Length);
        using (var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            // A byte array is written bare, with no length before it, which keeps the header at
            // its fixed size.
            writer.Write(Magic);
            writer.Write(Version);
            writer.Write(body.Length);
            writer.Write(Checksum(body));
            writer.Write(body);
        }
        return file.ToArray();
    }

    public static LevelReplay Read(ReadOnlySpan<byte> file)
    {
        // The length is tested before the slice, which would throw on a file shorter than the
        // magic.
        if (file.Length < Magic.Length || !file[..Magic.Length].SequenceEqual(Magic))
            throw new ReplayFormatException("it is not a Cratewing replay (the file does not start with CWRP)");
        if (file.Length < HeaderBytes)
            throw new ReplayFormatException($"it is cut short ({file.Length} bytes, shorter than the {HeaderBytes}-byte header)");
        // Checked ahead of the length and checksum, so a file of another version is reported as
        // that and not as damaged.
        var version = BitConverter.ToUInt16(file[4..6]);
        if (version != Version)
            throw new ReplayFormatException($"it was made by another version of the game (replay format version {version}; this game reads version {Version})");
        // The packed body must fill the rest of the file exactly: a file of 118 bytes has to say
        // 100.
        var length = BitConverter.ToInt32(file[6..10]);
        if (length < 0 || length != file.Length - HeaderBytes)
            throw new ReplayFormatException($"it is cut short or padded (the header says {length} bytes follow, {file.Length - HeaderBytes} do)");
        var body = file[HeaderBytes..];
        // Taken over the packed bytes, so damage is found before any of them are decompressed.
        if (!Checksum(body).AsSpan().SequenceEqual(file[10..HeaderBytes]))
            throw new ReplayFormatException("it is damaged (its checksum does not match)");
        try
        {
            return ReadBody(Decompress(body));
        }
        // Brotli says a stream it cannot decode is an InvalidOperationException.
        catch (Exception e) when (e is EndOfStreamException or FormatException or InvalidDataException or IOException or OverflowException or InvalidOperationException)
        {
            // A ReplayFormatException thrown further in is not in the filter and passes with its
            // own message. The others are reworded here, losing their final full stop because a
            // bracket follows.
            throw new ReplayFormatException($"it is damaged inside ({e.Message.TrimEnd('.')})");
        }
    }

    private static byte[] WriteBody(LevelReplay replay)
    {
        var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            WriteText(writer, replay.GameVersion);
            // The property's type picks the Write overload and so the width in the file; changing
            // a type in LevelReplay changes the format.
            writer.Write(replay.Scene);
            writer.Write(replay.Seed);
            writer.Write(replay.FrameTime);
            writer.Write(replay.TargetFrameRate);
            writer.Write(replay.Clock);
            writer.Write(replay.Accumulator);
            writer.Write(replay.FrameCount);
            writer.Write(replay.TimeScale);
            writer.Write(replay.TimeOfDay.Ticks);
            writer.Write7BitEncodedInt(replay.Record.Length);
            writer.Write(replay.Record);
            writer.Write7BitEncodedInt(replay.SaveFile.Length);
            writer.Write(replay.SaveFile);
            writer.Write7BitEncodedInt(replay.Settings.Count);
            foreach (var setting in replay.Settings)
            {
                WriteText(writer, setting.Key);
                // The flag tells the reader which of two four-byte values follows, a float or an
                // int.
                writer.Write(setting.IsFloat);
                if (setting.IsFloat)
                    writer.Write(setting.Float);
                else
                    writer.Write(setting.Int);
            }
            writer.Write7BitEncodedInt(replay.ClockReadings.Count);
            foreach (var reading in replay.ClockReadings)
                writer.Write(reading.Ticks);
            WriteText(writer, replay.Outcome);
            writer.Write(replay.FinalRecordHash);
            // The frames come last, so ReadBody can demand that the body ends where they do.
            ReplayFrameCodec.Write(writer, replay.Frames);
        }
        return body.ToArray();
    }

    private static LevelReplay ReadBody(byte[] body)
    {
        using var reader = new BinaryReader(new MemoryStream(body), Encoding.UTF8);
        // An initializer runs its assignments in the order they are written, so this order is the
        // file's order. Sorting the lines would read the wrong bytes into the fields.
        var replay = new LevelReplay
        {
            GameVersion = ReadText(reader),
            Scene = reader.ReadInt32(),
            Seed = reader.ReadInt32(),
            FrameTime = ReadSeconds(reader, "frame time"),
            TargetFrameRate = reader.ReadInt32(),
            Clock = ReadFinite(reader.ReadDouble(), "game clock"),
            Accumulator = ReadFinite(reader.ReadDouble(), "physics accumulator"),
            FrameCount = reader.ReadInt64(),
            TimeScale = (float)ReadFinite(reader.ReadSingle(), "time scale"),
            TimeOfDay = ReadTimeOfDay(reader),
            Record = ReadBytes(reader, ReadCount(reader, MaxRecordBytes, "bytes of player record")),
            SaveFile = ReadBytes(reader, ReadCount(reader, MaxRecordBytes, "bytes of save file")),
            Settings = ReadSettings(reader),
            ClockReadings = ReadClockReadings(reader),
            Outcome = ReadText(reader),
            FinalRecordHash = ReadBytes(reader, HashBytes),
            Frames = ReplayFrameCodec.Read(reader, MaxFrames),
        };
        // Bytes left over mean that the body is not laid out as this reader expects, even though
        // every field passed its own check.
        if (reader.BaseStream.Position != body.Length)
            throw new ReplayFormatException($"{body.Length - reader.BaseStream.Position} bytes follow the last frame");
        return replay;
    }

    private static byte[] ReadBytes(BinaryReader reader, int length)
    {
        // BinaryReader returns a shorter array at the end of the stream instead of throwing, so
        // the length is compared and a short read becomes an error that Read rewords.
        var bytes = reader.ReadBytes(length);
        return bytes.Length == length ? bytes : throw new EndOfStreamException($"{length} bytes were expected, {bytes.Length} are left");
    }

    private static SettingValue[] ReadSettings(BinaryReader reader)
    {
        var settings = new SettingValue[ReadCount(reader, MaxSettings, "settings")];
        for (var i = 0; i < settings.Length; i++)
        {
            // Read before the value, as it was written, and so at hand to name the setting in an
            // error.
            var key = ReadText(reader);
            settings[i] = reader.ReadBoolean()
                ? SettingValue.Of(key, (float)ReadFinite(reader.ReadSingle(), $"setting {key}"))
                : SettingValue.Of(key, reader.ReadInt32());
        }
        return settings;
    }

    /// <summary>
    /// Callers size arrays from the result, so the limit is applied before anything is allocated.
    /// Zero is valid, and so is the maximum itself: 1000 settings pass, 1001 do not. The encoding
    /// can also yield a negative number, which is refused.
    /// </summary>
    private static int ReadCount(BinaryReader reader, int max, string what)
    {
        var count = reader.Read7BitEncodedInt();
        if (count < 0 || count > max)
            throw new ReplayFormatException($"it claims {count} {what}, more than {max}");
        return count;
    }

    private static float ReadSeconds(BinaryReader reader, string what)
    {
        var seconds = reader.ReadSingle();
        // NaN fails both comparisons, so it is refused along with 0 and anything above 1.
        return seconds is > 0 and <= 1 ? seconds : throw new ReplayFormatException($"its {what} is {seconds} s");
    }

    /// <summary>
    /// Refuses the infinities as well as NaN. A float widens to double exactly, so callers that
    /// cast the result back to float lose nothing.
    /// </summary>
    private static double ReadFinite(double value, string what) =>
        double.IsFinite(value) ? value : throw new ReplayFormatException($"its {what} is not a number");

    private static TimeSpan[] ReadClockReadings(BinaryReader reader)
    {
        var readings = new TimeSpan[ReadCount(reader, MaxClockReadings, "readings of the clock")];
        for (var i = 0; i < readings.Length; i++)
            readings[i] = ReadTimeOfDay(reader);
        return readings;
    }

    private static TimeSpan ReadTimeOfDay(BinaryReader reader)
    {
        var ticks = reader.ReadInt64();
        // Midnight, 0 ticks, is accepted; a full 24 hours is not.
        return ticks >= 0 && ticks < TimeSpan.TicksPerDay ? new TimeSpan(ticks) : throw new ReplayFormatException("its time of day is not within a day");
    }

    /// <summary>
    /// The length stored is that of the encoded bytes, which is what ReadText counts.
    /// </summary>
    private static void WriteText(BinaryWriter writer, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        writer.Write7BitEncodedInt(bytes.Length);
        writer.Write(bytes);
    }

    private static string ReadText(BinaryReader reader)
    {
        var length = ReadCount(reader, MaxTextBytes, "bytes of text");
        // Bytes that are not valid UTF-8 become replacement characters here and do not throw.
        return Encoding.UTF8.GetString(ReadBytes(reader, length));
    }

    /// <summary>
    /// Keeps the first 8 of the hash's 32 bytes. Pack and Read both call this, so the two sides cut
    /// it alike.
    /// </summary>
    private static byte[] Checksum(ReadOnlySpan<byte> body) => SHA256.HashData(body)[..ChecksumBytes];

    private static byte[] Compress(byte[] body)
    {
        // The Brotli stream writes its last block when disposed, so the bytes are taken only after
        // the using ends; leaveOpen keeps the memory stream usable until then.
        var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            brotli.Write(body);
        return packed.ToArray();
    }

    // A small file can unpack to a great deal; the body is read in chunks up to a limit.
    private static byte[] Decompress(ReadOnlySpan<byte> packed)
    {
        // A stream cannot hold a span, so the packed bytes are copied into an array.
        using var brotli = new BrotliStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
        var body = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        // A read may return less than a full chunk; only 0 means the end.
        while ((read = brotli.Read(chunk)) > 0)
        {
            // Tested before the chunk is stored, so the body never grows past the limit, whatever
            // the packed size.
            if (body.Length + read > MaxBodyBytes)
                throw new ReplayFormatException($"it unpacks to more than {MaxBodyBytes} bytes");
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }
}
