using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform.Widgets;

/// <summary>Pictures whose alpha is given per picture as a function of (u, v).</summary>
internal sealed class PatternedPictures : IPictureAlpha
{
    public Dictionary<string, Func<float, float, float>> Patterns { get; } = [];

    public List<(string Picture, float U, float V)> Reads { get; } = [];

    public float AlphaAt(string picture, float u, float v)
    {
        Reads.Add((picture, u, v));
        return Patterns.TryGetValue(picture, out var pattern) ? pattern(u, v) : 1;
    }
}
