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

        Assert.Equal(3, audio.PlayCount("bang"));
        Assert.Equal(1, audio.PlayCount("pop"));
        Assert.Equal(0, audio.PlayCount("silence"));
    }
}
