using System.Numerics;

namespace Cratewing.Enemies;

/// <summary>Straight-line approach that lands exactly on the target, so "arrived" tests can be exact.</summary>
internal static class Approach
{
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var gap = to - from;
        var distance = gap.Length();
        if (distance <= maxDistance || distance == 0)
            return to;
        return from + gap / distance * maxDistance;
    }
}
