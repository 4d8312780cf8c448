/*
 * Checks that SongRenderer turns a Song into a seamless loop of exact length. Small one-bar songs
 * put a sound at the very end and look for its tail at the start, and misfitting patterns must be
 * refused. The finished music is then measured against the bars and tempo of its own songs.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class SongRendererTests
{
    private static readonly Instrument Ringing = new(Waveform.Sine, 0.005, 0.1, 0.8, 0.5);

    private static readonly float[] LongHit = DrumHits.Kick(120, 50, 0.2, 0, 1);

    [Fact]
    public void A_note_on_the_last_step_rings_on_into_the_start_of_the_loop()
    {
        // One bar at 120 bpm lasts 2 s, or 88200 samples; the last of eight steps starts at 1.75
        // s, and what sounds past 2 s must be added to the start.
        var song = new Song(120, 1) { Lines = [new MelodicPart(". . . . . . . A4", 8, Ringing)] };

        var loop = SongRenderer.Render(song);

        Assert.Equal(88200, loop.Length);
        Assert.True(loop[..2000].Max(Math.Abs) > 0.1f);
    }

    [Fact]
    public void A_drum_hit_at_the_end_of_the_loop_carries_over_the_seam()
    {
        var song = new Song(120, 1) { Drums = [new DrumPart("...............x", LongHit)] };

        var loop = SongRenderer.Render(song);

        // The row is silent until its last step, so sound in the first 4000 samples can only come
        // from the wrapped tail.
        Assert.True(loop[..4000].Max(Math.Abs) > 0.1f);
    }

    [Theory]
    [InlineData("a line one bar short")]
    [InlineData("one chord too few")]
    [InlineData("a three-bar drum row in four bars")]
    public void Patterns_that_do_not_fill_the_song_exactly_are_refused(string misfit)
    {
        // The line has 8 steps where two bars need 16, the chords number three for four bars, and
        // the drum row's 36 steps at 12 per bar fill only three bars.
        var song = misfit switch
        {
            "a line one bar short" => new Song(120, 2) { Lines = [new MelodicPart("C4 - - - - - - -", 8, Ringing)] },
            "one chord too few" => new Song(120, 4) { Chords = [new ChordPart("C G Am", "x - - -", 55, Ringing)] },
            _ => new Song(120, 4) { Drums = [new DrumPart("x... x... x... | x... x... x... | x... x... x...", LongHit) { StepsPerBar = 12 }] },
        };

        Assert.Throws<ArgumentException>(() => SongRenderer.Render(song));
    }

    public static TheoryData<string, int, double> MusicLoops => new()
    {
        { "ui_background_music", MenuMusic.Song.Bars, MenuMusic.Song.Bpm },
        { "background_music", LevelMusic.Song.Bars, LevelMusic.Song.Bpm },
        { "background_music_coast", CoastMusic.Song.Bars, CoastMusic.Song.Bpm },
        { "background_music_winter", WinterMusic.Song.Bars, WinterMusic.Song.Bpm },
        { "background_music_dusk", DuskMusic.Song.Bars, DuskMusic.Song.Bpm },
    };

    [Theory]
    [MemberData(nameof(MusicLoops))]
    public void Music_loops_last_exactly_their_bars(string name, int bars, double bpm)
    {
        // Four beats a bar, 60 / bpm seconds a beat; the product need not be whole, so half a
        // sample of rounding is allowed.
        var samples = bars * 4 * 60 / bpm * 44100;

        Assert.Equal(samples, BuiltClips.All[name].Samples.Length, 0.5);
    }
}
