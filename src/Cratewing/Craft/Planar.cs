using System.Numerics;

namespace Cratewing.Craft;

/// <summary>Movement in the plane of the screen, for what flies towards a point at a capped speed.</summary>
public static class Planar
{
    /// <summary>The point reached from <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxStep"/>.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length == 0 ? to : from + gap / length * maxStep;
    }
}
