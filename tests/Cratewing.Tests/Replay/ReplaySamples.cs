using System.Numerics;
using System.Text;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;

namespace Cratewing.Tests.Replay;

/// <summary>A replay built by hand, and replay bodies written field by field for the reader's damage table.</summary>
internal static class ReplaySamples
{
    public static LevelReplay Level(IReadOnlyList<ReplayFrame>? frames = null) => new()
    {
        GameVersion = "1.0.0",
        Scene = 3,
        Seed = -12345,
        FrameTime = 1f / 60,
        TargetFrameRate = 60,
        Clock = 12.25,
        Accumulator = 0.0125,
        FrameCount = 735,
        TimeScale = 1,
        TimeOfDay = new TimeSpan(21, 5, 0),
        ClockReadings = [new TimeSpan(21, 5, 1), new TimeSpan(21, 6, 0)],
        Record = [1, 2, 3, 4, 5],
        SaveFile = [9, 8, 7],
        Settings = [SettingValue.Of("input_sensor", 3.5f), SettingValue.Of("score", 412)],
        Frames = frames ?? Held(90),
        Outcome = "level 3 completed score 950 stars 2 coins 120 diamonds 1 seconds 92.5",
        FinalRecordHash = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray(),
    };

    /// <summary>A stick held right at a steady frame rate, with a shot every second and a tap at the start.</summary>
    public static ReplayFrame[] Held(int frames) => Enumerable.Range(0, frames).Select(i => new ReplayFrame(
        1f / 60,
        new Vector2(1, 0),
        i % 60 == 0 ? ReplayFrame.Bit(GameAction.Laser) : 0,
        ReplayFrame.Bit(GameAction.Fire) | (i % 60 == 0 ? ReplayFrame.Bit(GameAction.Laser) : 0),
        i == 0 ? [new Touch(0, TouchPhase.Began, new Vector2(-600, -300))] : [])).ToArray();

    /// <summary>A body as the writer lays it out up to the frames, followed by <paramref name="frames"/> as given.</summary>
    public static byte[] Body(Action<BinaryWriter> frames, int settingsCount = 0, int recordLength = 0, int versionLength = -1)
    {
        var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            var version = "1.0.0"u8.ToArray();
            w.Write7BitEncodedInt(versionLength < 0 ? version.Length : versionLength);
            w.Write(version);
            w.Write(3);
            w.Write(7);
            w.Write(1f / 60);
            w.Write(60);
            w.Write(1.5);
            w.Write(0.01);
            w.Write(90L);
            w.Write(1f);
            w.Write(TimeSpan.FromHours(8).Ticks);
            w.Write7BitEncodedInt(recordLength);
            w.Write7BitEncodedInt(0); // no save file
            w.Write7BitEncodedInt(settingsCount);
            w.Write7BitEncodedInt(0); // no clock readings
            w.Write7BitEncodedInt(0); // no outcome
            w.Write(new byte[32]);
            frames(w);
        }
        return body.ToArray();
    }

    /// <summary>One run of <paramref name="run"/> frames of <paramref name="count"/>, with the given change marks and fields.</summary>
    public static Action<BinaryWriter> Frames(int count, int run, byte changes, Action<BinaryWriter>? fields = null) => w =>
    {
        w.Write7BitEncodedInt(count);
        w.Write7BitEncodedInt(run);
        w.Write(changes);
        fields?.Invoke(w);
    };
}
