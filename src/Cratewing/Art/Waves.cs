namespace Cratewing.Art;

/// <summary>
/// Sums of sines that repeat exactly over a width, for horizon lines that tile: every term completes a whole
/// number of cycles across the picture.
/// </summary>
internal sealed class Waves(float width, params (int Cycles, float Amplitude, float Phase)[] terms)
{
    public float At(float x)
    {
        var sum = 0f;
        foreach (var (cycles, amplitude, phase) in terms)
        {
            sum += amplitude * MathF.Sin((x * cycles * MathF.Tau / width) + phase);
        }

        return sum;
    }

    /// <summary>Sharp-topped ridges: each term peaks in a point rather than a round crest.</summary>
    public float Ridges(float x)
    {
        var sum = 0f;
        foreach (var (cycles, amplitude, phase) in terms)
        {
            var s = MathF.Abs(MathF.Sin((x * cycles * MathF.PI / width) + phase));
            sum += amplitude * (1f - s) * (1f - s);
        }

        return sum;
    }
}
