/*
 * Checks the whole clip set that ClipLibrary synthesises: its names, sample rate, levels, lengths,
 * edges and repeatability. Most tests are theories that take a name from BuiltClips and inspect
 * the clip already built there, so the costly synthesis is shared. Loops are measured across their
 * seam and one-shots at their two ends. The repeatability tests synthesise again and compare with
 * the shared clips sample by sample.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class ClipLibraryTests
{
    [Fact]
    public void Names_are_the_sound_controllers_clip_fields_in_order_then_the_worlds_level_loops()
    {
        // The list is written out by hand so that adding, renaming or reordering a clip fails here
        // until this copy is changed too.
        string[] fields =
        [
            "background_music", "player_shooting", "enemy_shooting", "cloud_shooting", "box_explod",
            "ballon_explod", "player_died", "enemy_died", "enemy_plane_explod", "coin_get", "power_up",
            "shield_running", "dimond_get", "magnet_running", "boss_coming", "ui_click_button",
            "player_dead_sound", "player_win_shout", "player_got_shot", "ui_background_music",
            "co_pilot_shoot_music", "squad_shoot_music", "target_hit", "not_enough_coins", "cloud_stall",
            "background_music_coast", "background_music_winter", "background_music_dusk",
        ];

        Assert.Equal(fields, ClipLibrary.Names);
        // Both sides are sorted because only the set of keys matters here; the order is checked on
        // Names.
        Assert.Equal(fields.Order(), BuiltClips.All.Keys.Order());
        // The first argument is the allowed superset, so a loop name that is not a clip name
        // fails.
        Assert.Subset(fields.ToHashSet(), ClipLibrary.Loops.ToHashSet());
    }

    [Fact]
    public void An_unknown_name_is_refused()
    {
        Assert.Throws<ArgumentException>(() => ClipLibrary.Create("cloud_shoting"));
    }

    [Theory]
    [MemberData(nameof(BuiltClips.Names), MemberType = typeof(BuiltClips))]
    public void Every_clip_is_finite_audible_and_never_clips(string name)
    {
        var clip = BuiltClips.All[name];

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.NotEmpty(clip.Samples);
        // Checked before the peak, since a NaN or an infinity would make the peak meaningless.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        var peak = clip.Samples.Max(Math.Abs);
        Assert.InRange(peak, 0.1f, 0.95f);
    }

    [Theory]
    [MemberData(nameof(BuiltClips.Names), MemberType = typeof(BuiltClips))]
    public void Every_clip_has_a_length_that_fits_its_use(string name)
    {
        var seconds = BuiltClips.All[name].Length;

        if (BuiltClips.IsMusic(name))
            Assert.True(seconds >= 20, $"{name} lasts {seconds} s");
        else
            Assert.InRange(seconds, 0.03f, 3f);
    }

    [Theory]
    [MemberData(nameof(BuiltClips.Loops), MemberType = typeof(BuiltClips))]
    public void Loops_run_from_their_last_sample_into_their_first_without_a_jump(string name)
    {
        var s = BuiltClips.All[name].Samples;
        // The average step over the whole clip keeps the limit sensible when the samples beside
        // the seam happen to be almost level.
        double typical = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
        var beside = Math.Max(Math.Abs(s[1] - s[0]), Math.Abs(s[^1] - s[^2]));

        var seam = Math.Abs(s[0] - s[^1]);

        // With 0.01 beside the seam and 0.02 typical, a seam of up to 0.04 passes.
        Assert.True(seam <= 2 * Math.Max(beside, typical), $"{name}: seam {seam}, beside it {beside}, typical {typical}");
    }

    [Theory]
    [MemberData(nameof(BuiltClips.OneShots), MemberType = typeof(BuiltClips))]
    public void One_shots_start_from_silence_and_die_away_before_they_end(string name)
    {
        var s = BuiltClips.All[name].Samples;
        var peak = s.Max(Math.Abs);
        var tenMilliseconds = 441;
        // Root mean square of the last 441 samples, 10 ms at 44100 Hz, so one sample crossing zero
        // cannot hide a sound that is cut off.
        var tail = Math.Sqrt(s[^tenMilliseconds..].Average(x => x * x));

        Assert.True(Math.Abs(s[0]) < 1e-3f, $"{name} starts at {s[0]}");
        Assert.True(Math.Abs(s[^1]) < 1e-3f, $"{name} ends at {s[^1]}");
        Assert.True(tail < 0.05 * peak, $"{name} is still at {tail / peak:P0} of its peak at the end");
    }

    [Theory]
    [MemberData(nameof(BuiltClips.Names), MemberType = typeof(BuiltClips))]
    public void A_clip_made_alone_equals_the_one_made_with_all_the_others(string name)
    {
        // Fails if a clip depends on what was built before it, for example through a random
        // generator shared between clips.
        Assert.Equal(BuiltClips.All[name].Samples, ClipLibrary.Create(name).Samples);
    }

    [Fact]
    public void Building_everything_again_gives_the_same_samples()
    {
        var again = ClipLibrary.CreateAll();

        Assert.All(ClipLibrary.Names, name => Assert.Equal(BuiltClips.All[name].Samples, again[name].Samples));
    }

    [Fact]
    public void No_two_clips_sound_the_same()
    {
        var clips = ClipLibrary.Names.Select(n => BuiltClips.All[n]).ToArray();

        for (var a = 0; a < clips.Length; a++)
        {
            // Starting at a + 1 compares each pair once and keeps a clip from being compared with
            // itself.
            for (var b = a + 1; b < clips.Length; b++)
                Assert.False(clips[a].Samples.SequenceEqual(clips[b].Samples), $"{clips[a].Name} and {clips[b].Name} are identical");
        }
    }
}
