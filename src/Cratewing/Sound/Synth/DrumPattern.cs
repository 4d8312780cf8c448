namespace Cratewing.Sound.Synth;

/// <summary>
/// Drum rows written one character per step: "." is silence, a digit 1 to 9 is a hit that loud
/// (9 is full), "x" is a full hit. Spaces and "|" are only for the reader.
/// </summary>
internal static class DrumPattern
{
    /// <summary>The loudness of each step, 0 for silence.</summary>
    public static float[] Parse(string text)
    {
        var steps = new List<float>();
        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c) || c == '|')
                continue;
            steps.Add(c switch
            {
                '.' => 0,
                'x' => 1,
                >= '1' and <= '9' => (c - '0') / 9f,
                _ => throw new FormatException($"'{c}' is not a drum step"),
            });
        }
        return [.. steps];
    }
}
