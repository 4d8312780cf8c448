/*
 * Checks what ClipFinish does to the synthesised clips before they are played. The built clips go
 * through ClipFinish.Finish once, and the theories then look up the result by clip name, measuring
 * raw samples for offset, peak and edges and Loudness.Gated for level. One-shots and loops have
 * separate edge rules, because a loop's last sample is followed by its first. The last test builds
 * its own ClipFinish around a counting source to check the caching.
 */
using Cratewing.Platform.Audio;
using Cratewing.Sound;
using Cratewing.Sound.Synth;
using Cratewing.Tests.Sound.Synth;

namespace Cratewing.Tests.Sound;

/// <summary>The clips as scenes get them: no offset, no click at a start or an end, comparable loudness.</summary>
public sealed class ClipFinishTests
{
    /// <summary>
    /// Static, so the theory cases share one finishing pass although xUnit makes a new test object
    /// for each case.
    /// </summary>
    private static readonly Dictionary<string, SoundClip> Finished =
        BuiltClips.All.ToDictionary(c => c.Key, c => ClipFinish.Finish(c.Value));

    private static double Loud(string name) => Loudness.Gated(Finished[name].Samples, Finished[name].SampleRate);

    [Theory]
    [MemberData(nameof(BuiltClips.Names), MemberType = typeof(BuiltClips))]
    public void No_clip_carries_an_offset_or_clips(string name)
    {
        var samples = Finished[name].Samples;

        Assert.InRange(samples.Average(s => (double)s), -0.005, 0.005);
        // The lower bound catches a clip that finishing has made nearly silent.
        Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.951f);
        Assert.Equal(BuiltClips.All[name].Samples.Length, samples.Length);
    }

    [Theory]
    [MemberData(nameof(BuiltClips.OneShots), MemberType = typeof(BuiltClips))]
    public void A_one_shot_starts_and_ends_on_silence(string name)
    {
        var samples = Finished[name].Samples;

        Assert.Equal(0, samples[0]);
        Assert.InRange(samples[^1], -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(BuiltClips.Loops), MemberType = typeof(BuiltClips))]
    public void A_loop_starts_near_zero_and_joins_its_end_without_a_step(string name)
    {
        var samples = Finished[name].Samples;
        // The seam is held to the clip's own steepest step, so a bright wave may move as far at
        // the loop point as it does inside, but no further.
        var largestStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();

        Assert.InRange(samples[0], -0.05f, 0.05f);
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep + 1e-6f, $"{name} jumps by {samples[0] - samples[^1]} at its loop point");
    }

    public static TheoryData<string> WorldLoops => [.. ClipLibrary.WorldMusic];

    [Theory]
    [MemberData(nameof(WorldLoops))]
    public void A_worlds_level_loop_is_as_long_and_as_loud_as_the_meadows(string name)
    {
        Assert.Equal(Finished["background_music"].Samples.Length, Finished[name].Samples.Length);
        Assert.InRange(Loud(name) - Loud("background_music"), -1, 1);
    }

    [Fact]
    public void Every_sound_plays_within_6_dB_of_every_other_in_gated_loudness()
    {
        // cloud_shooting is left out of the comparison, so its level is not held to the 6 dB
        // spread.
        var loudness = ClipLibrary.Names.Where(n => n != "cloud_shooting").ToDictionary(n => n, Loud);
        var loudest = loudness.MaxBy(l => l.Value);
        var quietest = loudness.MinBy(l => l.Value);

        Assert.True(loudest.Value - quietest.Value <= 6,
            $"{loudest.Key} at {loudest.Value:0.0} dB is more than 6 dB over {quietest.Key} at {quietest.Value:0.0} dB");
    }

    [Fact]
    public void The_finished_clips_are_made_once_and_handed_out_the_same()
    {
        var asked = 0;
        var finish = new ClipFinish(name => { asked++; return BuiltClips.All.GetValueOrDefault(name); });

        var first = finish.Find("coin_get");

        Assert.Same(first, finish.Find("coin_get"));
        Assert.Null(finish.Find("no_such_clip"));
        // One request is for coin_get, whose second Find is answered without asking the source,
        // and one is for the missing name.
        Assert.Equal(2, asked);
    }
}
