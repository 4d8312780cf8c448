/*
 * Checks the short volume ramp that keeps a voice from starting or stopping abruptly. Start and
 * Stop only set the direction; Apply scales the samples in place and moves the ramp on, so
 * progress depends on how many frames have gone through it. After a stop, the voice may be cut
 * once IsSilent is true, and Stopped then readies the fade for another start.
 */
using Cratewing.Desktop.Audio;

namespace Cratewing.Tests.Desktop;

public class VoiceFadeTests
{
    /// <summary>
    /// With every input sample at 1, the output is the gain itself and can be checked directly.
    /// </summary>
    private static float[] Ones(int frames) => Enumerable.Repeat(1f, frames * VoiceFade.Channels).ToArray();

    [Fact]
    public void A_start_rises_from_silence_from_its_first_frame_to_full_within_the_fade()
    {
        var fade = new VoiceFade();
        fade.Start();
        var samples = Ones(VoiceFade.FadeFrames * 2);

        fade.Apply(samples);

        Assert.InRange(samples[0], 1e-4f, 0.02f);
        // Samples are interleaved, so the first two belong to one frame and must share a gain, or
        // the sound would drift to one side.
        Assert.Equal(samples[0], samples[1]);
        for (var frame = 1; frame < VoiceFade.FadeFrames * 2; frame++)
            Assert.True(samples[frame * 2] >= samples[(frame - 1) * 2]);
        Assert.Equal(1f, samples[(VoiceFade.FadeFrames + 1) * 2]);
        Assert.Equal(1f, samples[^1]);
        // 3 ms at 48 kHz: the start is heard at once and whole well under 10 ms.
        Assert.True(VoiceFade.FadeFrames / 48_000.0 < 0.01);
    }

    [Fact]
    public void A_stop_falls_to_silence_and_then_says_the_voice_can_be_stopped()
    {
        var fade = new VoiceFade();
        fade.Start();
        fade.Apply(Ones(VoiceFade.FadeFrames));
        fade.Stop();
        Assert.True(fade.IsStopping);
        Assert.False(fade.IsSilent);
        // Half a fade leaves the gain between the ends; the full fade's worth of frames that
        // follows is more than enough to reach zero.
        var samples = Ones(VoiceFade.FadeFrames / 2);

        fade.Apply(samples);
        Assert.False(fade.IsSilent);
        Assert.True(samples[^1] is > 0 and < 1);
        var rest = Ones(VoiceFade.FadeFrames);
        fade.Apply(rest);
        Assert.True(fade.IsSilent);
        Assert.Equal(0f, rest[^1]);
        var after = Ones(8);
        fade.Apply(after);

        // Once silent, the voice stays at zero for as long as samples still come through.
        Assert.All(after, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_voice_at_full_or_never_started_is_passed_through_untouched()
    {
        // A fade that was never started lets sound through at full volume, not as silence.
        var idle = new VoiceFade();
        var untouched = Ones(16);
        idle.Apply(untouched);
        var playing = new VoiceFade();
        playing.Start();
        playing.Apply(Ones(VoiceFade.FadeFrames));
        var full = Ones(16);
        playing.Apply(full);

        Assert.All(untouched, s => Assert.Equal(1f, s));
        Assert.All(full, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_restart_rises_from_silence_again()
    {
        var fade = new VoiceFade();
        fade.Start();
        fade.Apply(Ones(VoiceFade.FadeFrames));
        // The fade stood at full volume, so without this reset the test could not tell a new rise
        // from a voice that simply plays on.
        fade.Stopped();
        fade.Start();
        var samples = Ones(4);

        fade.Apply(samples);

        Assert.True(samples[0] < 0.05f);
    }
}
