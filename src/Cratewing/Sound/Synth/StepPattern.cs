namespace Cratewing.Sound.Synth;

/// <summary>
/// Patterns written one token per step, separated by spaces or line breaks: a token such as a note
/// name starts a sound, "-" holds the one before, "." is silence, and "|" marks a bar for the reader.
/// </summary>
internal sealed class StepPattern
{
    private StepPattern(int steps, IReadOnlyList<StepEvent> events)
    {
        Steps = steps;
        Events = events;
    }

    public int Steps { get; }

    public IReadOnlyList<StepEvent> Events { get; }

    public static StepPattern Parse(string text)
    {
        var events = new List<StepEvent>();
        var holding = false;
        var step = 0;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case "-" when !holding:
                    throw new FormatException($"'-' at step {step} has no sound to hold");
                case "-":
                    events[^1] = events[^1] with { Length = events[^1].Length + 1 };
                    break;
                case ".":
                    holding = false;
                    break;
                default:
                    events.Add(new StepEvent(step, 1, token));
                    holding = true;
                    break;
            }
            step++;
        }
        return new StepPattern(step, events);
    }
}
