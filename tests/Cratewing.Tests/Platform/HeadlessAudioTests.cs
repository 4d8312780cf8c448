/*
 * Checks play counting and clip timing on HeadlessAudio, where time passes only through Advance,
 * and the behaviour of clips whose samples are still being made. A TaskCompletionSource stands for
 * the making, so each test decides exactly when the clip becomes ready.
 */
using Cratewing.Platform.Audio;

namespace Cratewing.Tests.Platform;

public sealed class HeadlessAudioTests
{
    [Fact]
    public void Play_count_by_clip_name_adds_up_every_voice_of_that_clip()
    {
        var audio = new HeadlessAudio();
        var bang = new SoundClip("bang", 100, new float[100]);
        var first = audio.CreateVoice(bang);
        var second = audio.CreateVoice(bang);
        var other = audio.CreateVoice(new SoundClip("pop", 100, new float[100]));

        audio.Play(first, loop: false, volume: 1);
        audio.Play(second, loop: false, volume: 1);
        audio.Play(second, loop: false, volume: 1);
        audio.Play(other, loop: false, volume: 1);

        // One play of the first voice and two of the second make 3; a clip name that was never
        // played gives 0.
        Assert.Equal(3, audio.PlayCount("bang"));
        Assert.Equal(1, audio.PlayCount("pop"));
        Assert.Equal(0, audio.PlayCount("silence"));
    }
}

public sealed class PendingClipTests
{
    [Fact]
    public void A_pending_clip_becomes_the_clip_it_waits_for_once_that_is_made()
    {
        var making = new TaskCompletionSource<SoundClip>();
        var pending = SoundClip.Pending("loop", making.Task);

        Assert.False(pending.IsReady);
        making.SetResult(new SoundClip("loop", 50, new float[100]));

        Assert.True(pending.IsReady);
        Assert.Equal(50, pending.SampleRate);
        // 100 samples at 50 per second last 2 seconds.
        Assert.Equal(2f, pending.Length);
    }

    [Fact]
    public void A_one_shot_on_a_pending_clip_plays_while_it_is_made_and_for_its_whole_length_after()
    {
        var making = new TaskCompletionSource<SoundClip>();
        var audio = new HeadlessAudio();
        var voice = audio.CreateVoice(SoundClip.Pending("tune", making.Task));

        audio.Play(voice, loop: false, volume: 1);
        // Time spent waiting for the clip does not use up its length: the voice still plays after
        // 5 seconds.
        audio.Advance(5);
        Assert.True(audio.IsPlaying(voice));

        making.SetResult(new SoundClip("tune", 100, new float[100]));
        audio.Advance(0.9f);
        Assert.True(audio.IsPlaying(voice));
        // The clip lasts 100 / 100 = 1 second from when it was ready, so 0.9 leaves it playing and
        // 1.1 is past its end.
        audio.Advance(0.2f);
        Assert.False(audio.IsPlaying(voice));
    }
}
