namespace Cratewing.Platform.Services;

/// <summary>The game's source of randomness; seeded so runs repeat.</summary>
public interface IRandom
{
    /// <summary>A whole number from <paramref name="min"/> up to <paramref name="max"/>, both included.</summary>
    int Range(int min, int max);

    /// <summary>A number from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    float Range(float min, float max);
}
