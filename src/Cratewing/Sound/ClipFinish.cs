using System.Collections.Concurrent;
using Cratewing.Platform.Audio;
using Cratewing.Sound.Synth;

namespace Cratewing.Sound;

/// <summary>
/// The last touch on every clip before a scene gets it: the constant offset some waveforms leave is taken
/// out, a one-shot starts and ends on silence, a loop starts on a zero crossing, and each clip is brought
/// to its family's loudness, so no sound clicks and comparable sounds play about as loud. Each clip is
/// finished once and the same copy is handed out after, so the sound device converts it once.
/// </summary>
public sealed class ClipFinish(Func<string, SoundClip?> source)
{
    /// <summary>Gated loudness of the effects, in dB of full scale.</summary>
    public const double EffectLoudness = -12;

    /// <summary>Gated loudness of the music loops: a little under the effects, so play stays readable.</summary>
    public const double MusicLoudness = -14;

    private const float MaxPeak = 0.95f;
    private const double EdgeFadeSeconds = 0.003;
    private const double ZeroSearchSeconds = 0.1;

    private readonly ConcurrentDictionary<string, SoundClip?> _finished = new();

    /// <summary>The finished clip of that name, or null when the source has none.</summary>
    public SoundClip? Find(string name) => _finished.GetOrAdd(name, n => source(n) is { } raw ? Finish(raw) : null);

    public static bool IsMusic(string name) => name is "background_music" or "ui_background_music" || ClipLibrary.WorldMusic.Contains(name);

    public static SoundClip Finish(SoundClip clip)
    {
        var samples = (float[])clip.Samples.Clone();
        if (samples.Length == 0)
            return clip;
        RemoveOffset(samples);
        if (ClipLibrary.Loops.Contains(clip.Name))
            samples = StartOnZeroCrossing(samples, clip.SampleRate);
        else
            FadeEdges(samples, (int)(EdgeFadeSeconds * clip.SampleRate));
        var target = IsMusic(clip.Name) ? MusicLoudness : EffectLoudness;
        var gain = Math.Min(Math.Pow(10, (target - Loudness.Gated(samples, clip.SampleRate)) / 20), MaxPeak / Peak(samples));
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(samples[i] * gain);
        return new SoundClip(clip.Name, clip.SampleRate, samples);
    }

    // Taking a constant out keeps a loop seamless: every sample moves by the same amount.
    private static void RemoveOffset(float[] samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += s;
        var mean = (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }

    /// <summary>
    /// A loop turned round to begin at its quietest sample near the start, so starting it does not click;
    /// a seamless loop stays seamless whichever sample it starts on.
    /// </summary>
    private static float[] StartOnZeroCrossing(float[] samples, int sampleRate)
    {
        var start = 0;
        var search = Math.Min(samples.Length, (int)(ZeroSearchSeconds * sampleRate));
        for (var i = 1; i < search; i++)
        {
            if (Math.Abs(samples[i]) < Math.Abs(samples[start]))
                start = i;
        }
        return start == 0 ? samples : [.. samples[start..], .. samples[..start]];
    }

    private static void FadeEdges(float[] samples, int fade)
    {
        fade = Math.Min(fade, samples.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var g = (float)i / fade;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
    }

    private static float Peak(float[] samples)
    {
        var peak = 1e-6f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
