namespace Cratewing.Sound.Synth;

/// <summary>
/// Renders a song into one seamless loop: every note, echo and drum tail that runs past the end
/// continues at the start, so the last sample leads straight into the first.
/// </summary>
internal static class SongRenderer
{
    public static float[] Render(Song song)
    {
        var loop = new float[song.LoopSamples];
        var cache = new NoteCache();
        foreach (var line in song.Lines)
            AddLine(loop, song, line, cache);
        foreach (var chords in song.Chords)
            AddChords(loop, song, chords, cache);
        foreach (var drum in song.Drums)
            AddDrum(loop, song, drum);
        return Mastering.Loop(loop, song.Peak, song.Drive);
    }

    private static void AddLine(float[] loop, Song song, MelodicPart line, NoteCache cache)
    {
        var pattern = StepPattern.Parse(line.Notes);
        RequireSteps(pattern.Steps, song.Bars * line.StepsPerBar, "line");
        var dry = new float[loop.Length];
        foreach (var note in pattern.Events)
        {
            var start = song.SampleAt((double)note.Step / line.StepsPerBar);
            var gate = song.SampleAt((double)note.Length / line.StepsPerBar);
            Add(dry, cache.Get(Pitch.Midi(note.Token), gate, line.Instrument), start, 1);
        }
        Add(loop, dry, 0, 1);
        if (line.EchoSteps == 0)
            return;
        float level = 1;
        for (var echo = 1; echo <= 3; echo++)
        {
            level *= line.EchoFeedback;
            Add(loop, dry, song.SampleAt((double)line.EchoSteps * echo / line.StepsPerBar), level);
        }
    }

    private static void AddChords(float[] loop, Song song, ChordPart part, NoteCache cache)
    {
        var chords = part.Chords.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Where(t => t != "|").ToArray();
        RequireSteps(chords.Length, song.Bars, "chord");
        var rhythm = StepPattern.Parse(part.Rhythm);
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var notes = Chord.Notes(chords[bar], part.LowestMidi);
            var velocity = 1 / MathF.Sqrt(notes.Length);
            foreach (var strike in rhythm.Events)
            {
                var start = song.SampleAt(bar + (double)strike.Step / rhythm.Steps);
                var gate = song.SampleAt((double)strike.Length / rhythm.Steps);
                foreach (var midi in notes)
                    Add(loop, cache.Get(midi, gate, part.Instrument), start, velocity);
            }
        }
    }

    private static void AddDrum(float[] loop, Song song, DrumPart drum)
    {
        var steps = DrumPattern.Parse(drum.Pattern);
        if (steps.Length == 0 || steps.Length % drum.StepsPerBar != 0 || song.Bars % (steps.Length / drum.StepsPerBar) != 0)
            throw new ArgumentException($"a drum row of {steps.Length} steps does not repeat evenly through {song.Bars} bars");
        var total = song.Bars * drum.StepsPerBar;
        for (var step = 0; step < total; step++)
        {
            var velocity = steps[step % steps.Length];
            if (velocity > 0)
                Add(loop, drum.Hit, song.SampleAt((double)step / drum.StepsPerBar), velocity);
        }
    }

    private static void RequireSteps(int actual, int expected, string what)
    {
        if (actual != expected)
            throw new ArgumentException($"a {what} pattern has {actual} steps where the song needs {expected}");
    }

    /// <summary>Adds a sound that starts <paramref name="offset"/> samples into the loop, wrapping what runs past the end.</summary>
    private static void Add(float[] loop, float[] source, int offset, float level)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var index = offset + i;
            loop[index < loop.Length ? index : index - loop.Length] += source[i] * level;
        }
    }
}
