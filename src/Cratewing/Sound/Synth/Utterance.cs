namespace Cratewing.Sound.Synth;

/// <summary>
/// A short vocal sound: how pitch (Hz), voiced loudness and breath noise move over time, and which
/// vowel the mouth shapes when. Between two vowels the mouth glides, which is what makes "hey" and "yeah".
/// </summary>
internal sealed record Utterance(double Seconds, Contour Pitch, Contour Voice, Contour Breath, (double Time, Vowel Shape)[] Vowels)
{
    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }

    public double VibratoRate { get; init; } = 5.5;

    public Vowel VowelAt(double t)
    {
        if (t <= Vowels[0].Time)
            return Vowels[0].Shape;
        for (var i = 1; i < Vowels.Length; i++)
        {
            if (t < Vowels[i].Time)
            {
                var (t0, a) = Vowels[i - 1];
                var (t1, b) = Vowels[i];
                return Vowel.Lerp(a, b, (t - t0) / (t1 - t0));
            }
        }
        return Vowels[^1].Shape;
    }
}
