namespace Cratewing.Sound.Synth;

/// <summary>
/// Notes already rendered for one song. A tune repeats the same notes again and again (a bass line
/// most of all), and a note of one pitch, length and instrument always sounds the same, so each is
/// rendered once and then copied.
/// </summary>
internal sealed class NoteCache
{
    private readonly Dictionary<(int Midi, int Gate, Instrument Instrument), float[]> _notes = [];

    public float[] Get(int midi, int gate, Instrument ins)
    {
        if (!_notes.TryGetValue((midi, gate, ins), out var note))
        {
            note = NoteVoice.Render(gate, Pitch.MidiToHz(midi), ins);
            _notes.Add((midi, gate, ins), note);
        }
        return note;
    }
}
