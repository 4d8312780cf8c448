namespace Cratewing.Sound.Synth;

/// <summary>
/// Renders a song into one seamless loop: every note, echo and drum tail that runs past the end
/// continues at the start, so the last sample leads straight into the first. Each melodic line is
/// played into a buffer of its own on its own core; the buffers are then mixed in in the song's order,
/// so the loop comes out the same to the bit as when one core plays everything.
/// </summary>
internal static class SongRenderer
{
    public static float[] Render(Song song)
    {
        var loop = new float[song.LoopSamples];
        var cache = new NoteCache();
        // Checked before any line plays, so a misfit is refused as itself rather than from inside the workers.
        var patterns = song.Lines.Select(line => LinePattern(song, line)).ToArray();
        var dry = new float[patterns.Length][];
        Parallel.For(0, dry.Length, i => dry[i] = DryLine(loop.Length, song, song.Lines[i], patterns[i], cache));
        for (var i = 0; i < dry.Length; i++)
            AddLine(loop, song, song.Lines[i], dry[i]);
        foreach (var chords in song.Chords)
            AddChords(loop, song, chords, cache);
        foreach (var drum in song.Drums)
            AddDrum(loop, song, drum);
        return Mastering.Loop(loop, song.Peak, song.Drive);
    }

    /// <summary>The line's notes alone, without its echoes, over the whole loop.</summary>
    private static float[] DryLine(int length, Song song, MelodicPart line, StepPattern pattern, NoteCache cache)
    {
        var dry = new float[length];
        foreach (var note in pattern.Events)
        {
            var start = song.SampleAt((double)note.Step / line.StepsPerBar);
            var gate = song.SampleAt((double)note.Length / line.StepsPerBar);
            Add(dry, cache.Get(Pitch.Midi(note.Token), gate, line.Instrument), start, 1);
        }
        return dry;
    }

    private static StepPattern LinePattern(Song song, MelodicPart line)
    {
        var pattern = StepPattern.Parse(line.Notes);
        RequireSteps(pattern.Steps, song.Bars * line.StepsPerBar, "line");
        return pattern;
    }

    private static void AddLine(float[] loop, Song song, MelodicPart line, float[] dry)
    {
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
        var first = Math.Min(source.Length, loop.Length - offset);
        AddScaled(loop.AsSpan(offset, first), source.AsSpan(0, first), level);
        AddScaled(loop.AsSpan(0, source.Length - first), source.AsSpan(first), level);
    }

    /// <summary><paramref name="into"/> += <paramref name="from"/> × <paramref name="level"/>, sample by sample.</summary>
    private static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float level)
    {
        for (var i = 0; i < from.Length; i++)
            into[i] += from[i] * level;
    }
}
