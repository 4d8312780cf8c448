using System.Numerics;

namespace Cratewing.Autoplay;

/// <summary>
/// Decides when to press fire: when a target is ahead of the plane, on screen and near enough to the
/// line of the gun, and no sooner than a quick player could tap again.
/// </summary>
public sealed class FireControl
{
    /// <summary>Game seconds between two presses of the fire key; held fire keeps the same pace.</summary>
    public const float TapInterval = Craft.HoldToFire.Interval;

    private const float Lane = 0.8f;

    private double _lastPress = double.NegativeInfinity;

    public bool ShouldFire(ReadOnlySpan<Sighting> sightings, Vector2 plane, ViewBox view, double clock)
    {
        if (clock - _lastPress < TapInterval || !TargetInLine(sightings, plane, view))
            return false;
        _lastPress = clock;
        return true;
    }

    private static bool TargetInLine(ReadOnlySpan<Sighting> sightings, Vector2 plane, ViewBox view)
    {
        for (var i = 0; i < sightings.Length; i++)
        {
            ref readonly var s = ref sightings[i];
            if (s.Kind != SightingKind.Target || s.Position.X <= plane.X || s.Position.X > view.Right - 0.2f)
                continue;
            if (MathF.Abs(s.Position.Y - plane.Y) < Lane + s.Half.Y)
                return true;
        }
        return false;
    }
}
