using System.Numerics;

namespace Cratewing.Autoplay;

/// <summary>
/// Picks where the plane should be next. It scores a grid of spots over the left part of the view,
/// plus the spot of every pickup, by what waits there when the plane arrives: danger from shots,
/// clouds and the targets themselves (ramming hurts), the worth of a target in the line of fire,
/// pickups in reach, and the time it takes to get there. The best spot wins; the spot chosen last
/// gets a small bonus so the plane does not dither between two equal ones.
/// </summary>
public sealed class FlightPlanner
{
    /// <summary>How far the plane's own area reaches when it cannot be measured.</summary>
    public static readonly Vector2 RoughPlaneHalf = new(0.55f);

    // The grid covers this share of the view's width from its left edge, and keeps off the left edge.
    private const float ReachShare = 0.42f;
    private const float EdgeMargin = 0.6f;
    private const int Columns = 4;
    private const float RowStep = 0.6f;
    private const float LongestLook = 1.5f;
    private const float FireLane = 0.45f;

    // A pickup is worth something to a spot within this of where it will be.
    private const float PickupReach = 1.2f;

    private Vector2? _lastGoal;

    // What the danger of each sighting needs that does not depend on the spot, worked out once a plan
    // rather than for each of the spots it scores (the same sums, so the same choices).
    private Reach[] _reaches = new Reach[Survey.Capacity];

    // The sightings that may add to the cost of a spot on one upright line, in their order: a column's many spots
    // share their line, and most sightings are nowhere near it, so each spot walks only these.
    private int[] _nearLine = new int[Survey.Capacity];

    /// <summary>How far the plane's collision area reaches to each side.</summary>
    public Vector2 PlaneHalf { get; set; } = RoughPlaneHalf;

    /// <summary>The spot chosen last, if any.</summary>
    public Vector2? LastGoal => _lastGoal;

    /// <summary>The spot to make for, in world units.</summary>
    /// <param name="sightings">What the survey saw this frame.</param>
    /// <param name="plane">The plane's position.</param>
    /// <param name="view">The camera's view.</param>
    /// <param name="reach">The box the plane can fly in.</param>
    /// <param name="speed">How fast the plane flies at full stick, in world units per second.</param>
    public Vector2 Plan(ReadOnlySpan<Sighting> sightings, Vector2 plane, ViewBox view, ViewBox reach, float speed)
    {
        var left = MathF.Max(reach.Left, view.Left) + EdgeMargin;
        var right = MathF.Max(left, MathF.Min(reach.Right, view.Left + view.Width * ReachShare));
        var bottom = MathF.Max(reach.Bottom, view.Bottom);
        var top = MathF.Max(bottom, MathF.Min(reach.Top, view.Top));
        MeasureReaches(sightings);
        var best = plane;
        var bestCost = Cost(sightings, NearLine(sightings, plane, plane.X), plane, plane, view, speed);
        for (var column = 0; column < Columns; column++)
        {
            var x = left + (right - left) * column / (Columns - 1);
            var near = NearLine(sightings, plane, x);
            for (var y = bottom; y <= top; y += RowStep)
                Consider(sightings, near, plane, new Vector2(x, y), view, speed, ref best, ref bestCost);
        }
        for (var i = 0; i < sightings.Length; i++)
        {
            ref readonly var s = ref sightings[i];
            if (s.Kind != SightingKind.Pickup)
                continue;
            var spot = Vector2.Clamp(s.At(Travel(plane, s.Position, speed)), new Vector2(left, bottom), new Vector2(MathF.Max(right, reach.Right), top));
            Consider(sightings, NearLine(sightings, plane, spot.X), plane, spot, view, speed, ref best, ref bestCost);
        }
        _lastGoal = best;
        return best;
    }

    private void MeasureReaches(ReadOnlySpan<Sighting> sightings)
    {
        if (_reaches.Length < sightings.Length)
            _reaches = new Reach[Math.Max(sightings.Length, _reaches.Length * 2)];
        for (var i = 0; i < sightings.Length; i++)
        {
            ref readonly var s = ref sightings[i];
            var reach = s.Half + PlaneHalf + new Vector2(s.Clearance);
            var velocity = s.Velocity / reach;
            var farthest = 1 + velocity.Length() * LongestLook;
            // A pickup counts within its reach of the spot at the arrival; anything else within the two areas'
            // reach at the latest a look ahead after the latest arrival.
            var (near, far) = s.Kind == SightingKind.Pickup
                ? NearBox(s, new Vector2(PickupReach), LongestLook, s.Weight)
                : NearBox(s, reach, 2 * LongestLook, 1);
            _reaches[i] = new Reach(reach, velocity, farthest * farthest, near, far);
        }
    }

    /// <summary>
    /// Where a spot must lie for the sighting to count there at all: on its course for <paramref name="seconds"/>,
    /// widened by <paramref name="reach"/>, with room to spare for rounding. A spot outside surely adds nothing to
    /// its cost. Odd sizes, weights or numbers give a box that holds everything.
    /// </summary>
    private static (Vector2 Near, Vector2 Far) NearBox(in Sighting s, Vector2 reach, float seconds, float weight)
    {
        var (start, end) = (s.Position, s.At(seconds));
        var widen = reach + reach * 1e-3f + (Vector2.Abs(start) + Vector2.Abs(end)) * 1e-5f + new Vector2(1e-3f);
        var (near, far) = (Vector2.Min(start, end) - widen, Vector2.Max(start, end) + widen);
        var sound = reach.X > 0 && reach.Y > 0 && float.IsFinite(weight) && float.IsFinite(near.X) && float.IsFinite(near.Y) && float.IsFinite(far.X) && float.IsFinite(far.Y);
        return sound ? (near, far) : (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
    }

    /// <summary>
    /// The sightings that may add to the cost of some spot at <paramref name="x"/>: within reach of the line there or,
    /// for what hurts on the way, of the line halfway from the plane; and every target, as any may be the best shot.
    /// </summary>
    private ReadOnlySpan<int> NearLine(ReadOnlySpan<Sighting> sightings, Vector2 plane, float x)
    {
        if (_nearLine.Length < sightings.Length)
            _nearLine = new int[Math.Max(sightings.Length, _nearLine.Length * 2)];
        // Worked out as the cost works out the midway point, so the same sightings pass.
        var midwayX = ((plane + new Vector2(x, 0)) / 2).X;
        var count = 0;
        for (var i = 0; i < sightings.Length; i++)
        {
            var kind = sightings[i].Kind;
            ref readonly var r = ref _reaches[i];
            if (kind == SightingKind.Target || r.MayReachLine(x) || (kind is not (SightingKind.Pickup or SightingKind.Cloud) && r.MayReachLine(midwayX)))
                _nearLine[count++] = i;
        }
        return _nearLine.AsSpan(0, count);
    }

    /// <summary>Forgets the last choice, for a new level.</summary>
    public void Reset() => _lastGoal = null;

    private void Consider(ReadOnlySpan<Sighting> sightings, ReadOnlySpan<int> near, Vector2 plane, Vector2 spot, ViewBox view, float speed, ref Vector2 best, ref float bestCost)
    {
        var cost = Cost(sightings, near, plane, spot, view, speed);
        if (cost < bestCost)
        {
            bestCost = cost;
            best = spot;
        }
    }

    /// <summary>The spot's cost; <paramref name="near"/> holds every sighting that may add to it (<see cref="NearLine"/>), in order.</summary>
    private float Cost(ReadOnlySpan<Sighting> sightings, ReadOnlySpan<int> near, Vector2 plane, Vector2 spot, ViewBox view, float speed)
    {
        var travel = Travel(plane, spot, speed);
        var midway = (plane + spot) / 2;
        var cost = 0.15f * travel + 0.02f * (spot.X - view.Left);
        if (_lastGoal is { } last && Vector2.DistanceSquared(last, spot) < 0.09f)
            cost -= 0.2f;
        var bestShot = 0f;
        foreach (var i in near)
        {
            ref readonly var s = ref sightings[i];
            ref readonly var r = ref _reaches[i];
            // Most sightings are nowhere near: skipping what would add nothing leaves the sum as it was.
            if (s.Kind == SightingKind.Pickup)
            {
                if (r.MayReach(spot))
                    cost -= s.Weight * 0.6f * MathF.Max(0, 1 - Vector2.Distance(spot, s.At(travel)) / PickupReach);
                continue;
            }
            if (r.MayReach(spot))
                cost += Danger(s, r, spot, travel);
            // Shots and planes are fast: crossing one on the way there hurts as much as waiting in its
            // path. Only clouds, slow and harmless but for the stick, are left to the spot itself.
            if (s.Kind != SightingKind.Cloud && r.MayReach(midway))
                cost += 0.6f * Danger(s, r, midway, travel / 2);
            if (s.Kind == SightingKind.Target)
                bestShot = MathF.Max(bestShot, ShotWorth(s, spot, travel, view));
        }
        return cost - bestShot;
    }

    // How bad it is to be at the spot from the time of arrival on, as the object keeps its course. Offsets
    // are measured in units of the two areas' combined reach on each axis, so 1 is touching (roughly).
    private static float Danger(in Sighting s, in Reach reach, Vector2 spot, float arrival)
    {
        var offset = (s.At(arrival) - spot) / reach.Sum;
        // Most things are too far to come near the spot at all; that is cheap to tell.
        if (offset.LengthSquared() >= reach.FarthestSquared)
            return 0;
        var closest = ClosestApproach(offset, reach.Velocity);
        if (closest >= 1)
            return 0;
        var nearness = 1 - closest;
        var scale = s.Kind == SightingKind.Cloud ? 3 : 12;
        return scale * s.Weight * nearness;
    }

    // The least distance of a point that starts at offset and moves at velocity, over the next LongestLook seconds.
    private static float ClosestApproach(Vector2 offset, Vector2 velocity)
    {
        var speedSquared = velocity.LengthSquared();
        var when = speedSquared > 1e-6f ? Math.Clamp(-Vector2.Dot(offset, velocity) / speedSquared, 0, LongestLook) : 0;
        return (offset + velocity * when).Length();
    }

    // A target ahead and in the lane of the gun is worth more the closer it is.
    private float ShotWorth(in Sighting s, Vector2 spot, float arrival, ViewBox view)
    {
        var target = s.At(arrival);
        var ahead = target.X - spot.X;
        if (ahead < s.Half.X + PlaneHalf.X || target.X > view.Right - 0.3f)
            return 0;
        var off = MathF.Abs(target.Y - spot.Y);
        var lane = FireLane + s.Half.Y * 0.5f;
        if (off >= lane)
            return 0;
        return 1.5f * s.Weight * (1 - off / lane) / (1 + 0.12f * ahead);
    }

    /// <summary>
    /// The two areas' combined reach on each axis, the sighting's velocity in units of it, how far it can come within
    /// the look ahead, squared, and the box outside which it adds nothing to a spot's cost (<see cref="NearBox"/>).
    /// </summary>
    private readonly record struct Reach(Vector2 Sum, Vector2 Velocity, float FarthestSquared, Vector2 Near, Vector2 Far)
    {
        public bool MayReach(Vector2 spot) => !(spot.X < Near.X || spot.X > Far.X || spot.Y < Near.Y || spot.Y > Far.Y);

        /// <summary>Whether any spot at <paramref name="x"/> may be reached: <see cref="MayReach"/> for the width alone.</summary>
        public bool MayReachLine(float x) => !(x < Near.X || x > Far.X);
    }

    private static float Travel(Vector2 from, Vector2 to, float speed) =>
        MathF.Min(Vector2.Distance(from, to) / MathF.Max(speed, 0.5f), LongestLook);
}
