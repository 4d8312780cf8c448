/*
 * Records a scripted flight through a small course, reads the file back and plays it, expecting
 * the same outcome line and the same player record. CourseRun does the work: Record returns the
 * path of the written file or null, Read loads it, and Play returns a verdict with Matches and a
 * one-line Line. Further tests check what state a recording starts from, that changed replays end
 * as a desync, and that an unfinished level replays as unfinished. The player record is static
 * state that Play leaves behind, so it is examined after playing.
 */
using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Replay;
using Cratewing.Record;

namespace Cratewing.Tests.Replay;

public class ReplayRoundTripTests
{
    /// <summary>
    /// The script receives the input and a frame number and sets the controls; the function gives
    /// the length of a frame in seconds from its number.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput, int>, Func<int, float>> Runs => new()
    {
        { "flying in an uneven window", CourseRun.Flying, CourseRun.Uneven },
        { "flying at a steady 30", CourseRun.Flying, _ => 1f / 30 },
        { "diving out of the bottom", (input, _) => input.Axes = new Vector2(0, -1), CourseRun.Uneven },
        { "hands off", (_, _) => { }, _ => 1f / 60 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_replay_ends_with_the_same_result_and_the_same_record(string run, Action<ScriptedInput, int> script, Func<int, float> frameSeconds)
    {
        using var course = new CourseRun();
        var file = course.Record(script, frameSeconds);

        Assert.True(file != null, run);
        var replay = CourseRun.Read(file);
        Assert.Equal(course.Line, replay.Outcome);
        var verdict = CourseRun.Play(replay);

        Assert.True(verdict.Matches, verdict.Line);
        Assert.Equal(course.Line, verdict.Line);
        // Captures the static record as playback left it and compares it with the one kept from
        // the recorded run.
        Assert.Equal(course.FinalRecord, RecordSnapshot.Capture());
    }

    [Fact]
    public void The_replay_starts_where_the_level_opened_not_where_the_game_did()
    {
        using var course = new CourseRun();
        var replay = CourseRun.Read(course.Record(CourseRun.Flying, CourseRun.Uneven)!);

        Assert.Equal(Course.CourseScene, replay.Scene);
        // The count at the start equals the frames spent in the hangar, so recording begins with
        // the first frame of the course.
        Assert.Equal(Course.HangarFrames, replay.FrameCount);
        Assert.True(replay.Clock > 0);
        Assert.Equal(new TimeSpan(9, 15, 2), replay.TimeOfDay);
        Assert.Equal([new TimeSpan(9, 15, 3)], replay.ClockReadings);
        Assert.Equal("test", replay.GameVersion);
        // The hangar's frames are not in it; the course's three seconds at about 50 frames a second are.
        Assert.InRange(replay.Frames.Count, 100, 200);
        // At least one frame has exactly the longest time a frame may last, so that edge takes
        // part in the round trip.
        Assert.Contains(replay.Frames, f => f.Seconds == GameTime.MaxFrameTime);
    }

    [Fact]
    public void Only_the_settings_the_level_read_before_writing_them_are_kept()
    {
        using var course = new CourseRun();
        var replay = CourseRun.Read(course.Record(CourseRun.Flying, CourseRun.Uneven)!);

        // The order counts as well as the values, since the whole lists are compared.
        Assert.Equal([SettingValue.Of(SettingsKeys.InputSensor, 2.5f), SettingValue.Of(SettingsKeys.Score, 7)], replay.Settings);
    }

    [Fact]
    public void The_record_the_level_started_from_is_the_one_replayed()
    {
        using var course = new CourseRun();
        var replay = CourseRun.Read(course.Record(CourseRun.Flying, CourseRun.Uneven)!);
        // Takes the fourth space-separated word of the outcome as the coins earned, so the
        // course's line must keep a whole number in that place.
        var earned = int.Parse(replay.Outcome.Split(' ')[3]);

        CourseRun.Play(replay);

        // Playback must start from the 1234 coins held when the level opened. With 10 earned the
        // result is 1244; starting from the record the recording left would give 1254.
        Assert.Equal(1234 + earned, PlayerData.coin);
    }

    /// <summary>
    /// Each change is made on the replay in memory and handed straight to Play, so file checks play
    /// no part. The cases that index frames 10 and 40 need a recording of at least 41 frames. The
    /// accumulator moves by half a step and wraps below 0.02, so 0.015 becomes 0.005, still a
    /// possible value.
    /// </summary>
    public static TheoryData<string, Func<LevelReplay, LevelReplay>> Tamperings => new()
    {
        { "another seed", r => r with { Seed = r.Seed + 1 } },
        { "a held stick let go for a frame", r => r with { Frames = [.. r.Frames.Take(40), r.Frames[40] with { Axes = Vector2.Zero }, .. r.Frames.Skip(41)] } },
        { "a frame run a little longer", r => r with { Frames = [.. r.Frames.Take(10), r.Frames[10] with { Seconds = r.Frames[10].Seconds + 0.001f }, .. r.Frames.Skip(11)] } },
        { "another outcome written down", r => r with { Outcome = r.Outcome.Replace("completed", "lost") } },
        { "another final record", r => r with { FinalRecordHash = new byte[32] } },
        { "frames missing at the end", r => r with { Frames = r.Frames.Take(r.Frames.Count - 5).ToArray() } },
        { "frames to spare at the end", r => r with { Frames = [.. r.Frames, .. r.Frames.Take(5)] } },
        { "a stick speed it never had", r => r with { Settings = [SettingValue.Of(SettingsKeys.InputSensor, 1f), SettingValue.Of(SettingsKeys.Score, 7)] } },
        { "the clock read an hour later", r => r with { ClockReadings = r.ClockReadings.Select(t => t + TimeSpan.FromHours(1)).ToArray() } },
        { "the accumulator of another moment", r => r with { Accumulator = (r.Accumulator + 0.01) % 0.02 } },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_replay_that_ends_otherwise_than_recorded_is_a_desync(string change, Func<LevelReplay, LevelReplay> tamper)
    {
        using var course = new CourseRun();
        var replay = CourseRun.Read(course.Record(CourseRun.Flying, CourseRun.Uneven)!);

        var verdict = CourseRun.Play(tamper(replay));

        Assert.False(verdict.Matches, change);
        Assert.StartsWith("desync: ", verdict.Line);
        Assert.DoesNotContain('\n', verdict.Line);
    }

    [Fact]
    public void A_level_left_before_it_ends_is_kept_as_unfinished_and_replays_so()
    {
        using var course = new CourseRun();
        // Ends 20 frames into the course, before there is a result. Stop must come before
        // LastWritten is read, as it is what closes the unfinished recording.
        course.Record(CourseRun.Flying, _ => 1f / 30, frames: Course.HangarFrames + 20);
        course.Recorder.Stop();
        var replay = CourseRun.Read(course.Recorder.LastWritten!);

        Assert.Equal("", replay.Outcome);
        Assert.Equal(20, replay.Frames.Count);
        var verdict = CourseRun.Play(replay);
        // Being left after the same number of frames counts as a match, even with no outcome to
        // compare.
        Assert.True(verdict.Matches, verdict.Line);
        Assert.Equal("scene 1 left unfinished after 20 frames, as recorded", verdict.Line);
    }
}
