namespace Cratewing.Sound.Synth;

/// <summary>A few notes for a jingle, written as a <see cref="StepPattern"/> of note names.</summary>
internal static class Phrase
{
    /// <summary>Adds the notes, each step lasting <paramref name="stepSeconds"/>; tails past the end of the clip are cut.</summary>
    public static void Add(float[] clip, string notes, double stepSeconds, Instrument ins, double startSeconds = 0)
    {
        foreach (var step in StepPattern.Parse(notes).Events)
        {
            var start = Sampling.Samples(startSeconds + step.Step * stepSeconds);
            var note = NoteVoice.Render(Sampling.Samples(step.Length * stepSeconds), Pitch.Hz(step.Token), ins);
            var count = Math.Min(note.Length, clip.Length - start);
            for (var i = 0; i < count; i++)
                clip[start + i] += note[i];
        }
    }
}
