using System.Collections.Concurrent;

namespace Cratewing.Sound.Synth;

/// <summary>
/// Notes already rendered for one song. A tune repeats the same notes again and again (a bass line
/// most of all), and a note of one pitch, length and instrument always sounds the same, so each is
/// rendered once and then copied. The song's lines render side by side, so they share it; two lines
/// that render the same note at once make the same samples, and the first kept is used.
/// </summary>
internal sealed class NoteCache
{
    private readonly ConcurrentDictionary<(int Midi, int Gate, Instrument Instrument), float[]> _notes = new();

    public float[] Get(int midi, int gate, Instrument ins) =>
        _notes.TryGetValue((midi, gate, ins), out var note)
            ? note
            : _notes.GetOrAdd((midi, gate, ins), NoteVoice.Render(gate, Pitch.MidiToHz(midi), ins));
}
