using System.Numerics;
using System.Runtime.InteropServices;
using Cratewing.Platform;

namespace Cratewing.Autoplay;

/// <summary>
/// What the pilot sees of a level each frame: every tagged object it cares about, with a velocity
/// measured from where the object was the frame before. The lists are kept and refilled, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class Survey
{
    // How far outside the view things are tracked, in world units: far enough that whatever can
    // reach the view before the next look has a measured speed.
    private const float WatchMargin = 4;

    // Sized for the most a busy level shows at once, so no look grows them.
    internal const int Capacity = 512;

    private readonly List<SceneObject> _found = new(Capacity);
    private readonly List<Sighting> _sightings = new(Capacity);
    private Dictionary<SceneObject, Vector2> _seen = new(Capacity);
    private Dictionary<SceneObject, Vector2> _seenBefore = new(Capacity);
    private double _lastClock = double.NaN;

    public IReadOnlyList<Sighting> Sightings => _sightings;

    /// <summary>The same, for the planner's inner loops.</summary>
    public ReadOnlySpan<Sighting> SightingSpan => CollectionsMarshal.AsSpan(_sightings);

    public int Targets { get; private set; }

    /// <summary>The boss is on screen.</summary>
    public bool BossInView { get; private set; }

    /// <summary>
    /// Looks again. <paramref name="clock"/> is the game time the scene's state belongs to; <paramref name="hurt"/>
    /// (0 whole to 1 nearly gone) makes a life boost or a shield worth more the more the plane has lost.
    /// </summary>
    public void Look(Scene scene, ViewBox view, double clock, float hurt = 0)
    {
        _sightings.Clear();
        Targets = 0;
        BossInView = false;
        var elapsed = (float)(clock - _lastClock);
        // While the game is paused nothing moves; the positions of the last moving frame are kept.
        var measuring = double.IsNaN(_lastClock) || elapsed > 1e-4f;
        if (measuring)
        {
            (_seen, _seenBefore) = (_seenBefore, _seen);
            _seen.Clear();
            _lastClock = clock;
        }
        foreach (var (tag, kind, radius, weight, clearance) in SightingTable.Entries)
        {
            _found.Clear();
            scene.FindAllWithTag(tag, _found);
            for (var i = 0; i < _found.Count; i++)
            {
                var obj = _found[i];
                var p3 = obj.Transform.Position;
                var position = new Vector2(p3.X, p3.Y);
                // Waves are placed well beyond the view's right edge; what is far off is not looked at
                // closely (nor timed) until it comes near.
                if (!view.Near(position, WatchMargin))
                    continue;
                var half = new Vector2(radius);
                if (Footprint.TryMeasure(obj, out var centre, out var measured))
                    (position, half) = (centre, measured);
                var velocity = Vector2.Zero;
                if (measuring)
                {
                    if (elapsed > 1e-4f && _seenBefore.TryGetValue(obj, out var before))
                        velocity = (position - before) / elapsed;
                    _seen[obj] = position;
                }
                if (!view.Near(position, MathF.Max(half.X, half.Y) + 1))
                    continue;
                var worth = tag is Tags.LifeBoost or Tags.Shield ? weight * (1 + 3 * hurt) : weight;
                _sightings.Add(new Sighting(kind, position, velocity, half, worth, clearance));
                if (kind == SightingKind.Target && view.Contains(position))
                {
                    Targets++;
                    BossInView |= tag == Tags.EnemySp;
                }
            }
        }
    }
}
