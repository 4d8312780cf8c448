using System.Numerics;

namespace Cratewing.Platform.Physics;

/// <summary>
/// A scene's bodies and areas. Each step moves the bodies, finds the overlapping pairs that
/// qualify for a contact, and reports contact begin and end to both objects once detection is
/// over, so callbacks never see a half-updated contact list.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Scene _scene;
    private readonly List<Area> _areas = new(AreaCapacity);
    private readonly List<Body> _bodies = new(AreaCapacity);
    private readonly CellLayout _cells = new(AreaCapacity);
    private readonly AreaSweep _sweep = new(AreaCapacity);

    // Sized from the start for the busiest level's areas and contacts (about 230 and 900 at most), so a
    // level never grows them, nor the cells' and the sweep's arrays, while it runs.
    private const int AreaCapacity = 512;
    private readonly ContactTable _contacts = new(AreaCapacity, 1024);

    // The places of areas dropped this step, given back once their contacts have ended.
    private readonly List<int> _dropped = new(AreaCapacity);
    private readonly List<(Area First, Area Second, bool Begins)> _events = new(256);

    // Pairs the sweep found newly touching, put in the order contacts begin in before they do.
    private readonly List<(PairPlace Place, int First, int Second)> _met = new(256);
    private WorldShape[] _shapes = new WorldShape[AreaCapacity];
    private InPlayArea[] _inPlay = new InPlayArea[AreaCapacity];
    private bool[] _trigger = new bool[AreaCapacity];
    private int[] _places = new int[AreaCapacity];
    private AreaBounds _bounds = new(AreaCapacity);
    private int _inPlayCount;
    private const int NoBody = -1;

    private int _nextId;
    private int _nextBodyId;
    private long _step;
    private bool _removalsPending;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    /// <summary>How many pairs of areas are in contact now.</summary>
    public int ContactCount => _contacts.Count;

    internal void Add(Area area)
    {
        area.Id = _nextId++;
        area.Place = _contacts.Reserve();
        area.ForgetBody();
        _areas.Add(area);
    }

    internal void Add(Body body)
    {
        body.Id = _nextBodyId++;
        _bodies.Add(body);
    }

    /// <summary>Destroyed bodies and areas are dropped at the next step; their contacts end there.</summary>
    internal void ForgetDestroyed() => _removalsPending = true;

    internal void Clear()
    {
        _areas.Clear();
        _bodies.Clear();
        _contacts.Clear();
        _dropped.Clear();
        _events.Clear();
    }

    internal void Step(float seconds)
    {
        _scene.CoolSpentCopies();
        _step++;
        if (_removalsPending)
        {
            _removalsPending = false;
            DestroyedBehaviours.DropFrom(_bodies);
            DropDestroyedAreas();
        }
        foreach (var body in _bodies)
        {
            if (!body.SceneObject.IsDestroying && body.SceneObject.ActiveInHierarchy)
                body.Integrate(seconds);
        }
        GatherAreas();
        var triggers = _trigger.AsSpan(0, _inPlayCount);
        _cells.Build(_bounds, triggers);
        _sweep.Build(_bounds, triggers, _places.AsSpan(0, _inPlayCount), _cells);
        var pairs = new PairTester(this);
        _sweep.ForEachCandidate(ref pairs, _bounds, triggers, _cells);
        BeginMet();
        TestLargeAreas();
        _contacts.EndUnseen(_step, _events);
        foreach (var place in _dropped)
            _contacts.Release(place);
        _dropped.Clear();
        Dispatch();
        _scene.ReturnCooledCopies();
    }

    private void DropDestroyedAreas()
    {
        var kept = 0;
        for (var i = 0; i < _areas.Count; i++)
        {
            var area = _areas[i];
            if (area.SceneObject.IsDestroyed)
                _dropped.Add(area.Place);
            else
                _areas[kept++] = area;
        }
        _areas.RemoveRange(kept, _areas.Count - kept);
    }

    private void GatherAreas()
    {
        if (_shapes.Length < _areas.Count)
        {
            var size = Math.Max(_areas.Count, _shapes.Length * 2);
            _shapes = new WorldShape[size];
            _inPlay = new InPlayArea[size];
            _trigger = new bool[size];
            _places = new int[size];
            _bounds = new AreaBounds(size);
        }
        _inPlayCount = 0;
        var version = _scene.StructureVersion;
        for (var a = 0; a < _areas.Count; a++)
        {
            var area = _areas[a];
            if (!area.InPlay)
                continue;
            ref var entry = ref _inPlay[_inPlayCount];
            entry.AreaIndex = a;
            entry.Body = area.FindBody(version)?.Id ?? NoBody;
            entry.Id = area.Id;
            entry.Place = area.Place;
            _places[_inPlayCount] = area.Place;
            ref var shape = ref _shapes[_inPlayCount];
            shape = area.Shape();
            _bounds.Set(_inPlayCount, shape.Min, shape.Max);
            _trigger[_inPlayCount] = area.IsTrigger;
            _inPlayCount++;
        }
    }

    private void TestLargeAreas()
    {
        var shapes = _shapes;
        var inPlay = _inPlay;
        var triggers = _trigger;
        var count = _inPlayCount;
        foreach (var large in _cells.Large)
        {
            ref readonly var l = ref shapes[large];
            var (min, max) = (l.Min, l.Max);
            var trigger = triggers[large];
            var body = inPlay[large].Body;
            var place = inPlay[large].Place;
            // A large area is mostly an upright box, holding most of what it touches: then bounds it holds touch it.
            var upright = l.IsBox && l.AxisX == Vector2.UnitX;
            for (var start = 0; start < count; start += AreaBounds.Block)
            {
                // The bounds of a block of areas at once: about half of them miss, which one by one the branches would guess wrong.
                var holding = upright ? _bounds.Holding(start, min, max) : 0;
                for (var touching = _bounds.Touching(start, count, min, max); touching != 0; touching &= touching - 1)
                {
                    var bit = BitOperations.TrailingZeroCount(touching);
                    var j = start + bit;
                    // Two large areas meet once, from the lower index.
                    if (j == large || (j < large && _cells.IsLarge(j)))
                        continue;
                    if (!trigger && !triggers[j])
                        continue;
                    ref readonly var other = ref inPlay[j];
                    if (body == other.Body)
                        continue;
                    if ((holding & (1u << bit)) == 0 && !(large < j ? Overlap.Test(l, shapes[j]) : Overlap.Test(shapes[j], l)))
                        continue;
                    var contact = _contacts.Find(place, other.Place);
                    if (contact >= 0)
                        _contacts.MarkSeen(contact, _step);
                    else
                        Begin(large, j);
                }
            }
        }
    }

    /// <summary>Whether a candidate pair from the sweep (bounds overlapping, a trigger among them) is of two bodies and overlaps.</summary>
    private bool Touching(int i, int j)
    {
        // Two areas of one object always share its body (or both have none), so this also keeps an object from touching itself.
        if (_inPlay[i].Body == _inPlay[j].Body)
            return false;
        return Overlap.Test(_shapes[i], _shapes[j]);
    }

    /// <summary>Marks a touching pair's contact as seen in this step; false when there is none yet.</summary>
    private bool StillTouching(int i, int j)
    {
        var contact = _contacts.Find(_inPlay[i].Place, _inPlay[j].Place);
        if (contact < 0)
            return false;
        _contacts.MarkSeen(contact, _step);
        return true;
    }

    private void Begin(int i, int j)
    {
        ref readonly var a = ref _inPlay[i];
        ref readonly var b = ref _inPlay[j];
        var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
        var (firstArea, secondArea) = (_areas[first.AreaIndex], _areas[second.AreaIndex]);
        _contacts.Add(firstArea, first.Place, secondArea, second.Place, _step);
        _events.Add((firstArea, secondArea, true));
    }

    /// <summary>The sweep's new pairs begin in the order contacts begin in, whatever order the sweep met them in.</summary>
    private void BeginMet()
    {
        var met = _met;
        // Usually none or one a step, and never many: a sort by insertion.
        for (var k = 1; k < met.Count; k++)
        {
            var item = met[k];
            var at = k;
            for (; at > 0 && met[at - 1].Place.CompareTo(item.Place) > 0; at--)
                met[at] = met[at - 1];
            met[at] = item;
        }
        foreach (var (_, first, second) in met)
            Begin(first, second);
        met.Clear();
    }

    private void MeetInSweep(int i, int j)
    {
        if (Touching(i, j) && !StillTouching(i, j))
            _met.Add((_cells.MeetingOrder(i, j), i, j));
    }

    private void Dispatch()
    {
        for (var e = 0; e < _events.Count; e++)
        {
            var (first, second, begins) = _events[e];
            Deliver(first.SceneObject, second.SceneObject, begins);
            Deliver(second.SceneObject, first.SceneObject, begins);
        }
        _events.Clear();
    }

    private void Deliver(SceneObject to, SceneObject other, bool begins)
    {
        if (to.IsDestroying || !to.ActiveInHierarchy)
            return;
        var behaviours = to.Behaviours;
        var count = behaviours.Count;
        // Most of an object's behaviours (its areas, body, sprite) hear no contacts.
        var heard = begins ? StepCallbacks.ContactBegin : StepCallbacks.ContactEnd;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if ((b.Overridden & heard) == 0)
                continue;
            try
            {
                if (begins)
                    b.OnContactBegin(other);
                else
                    b.OnContactEnd(other);
            }
            catch (Exception ex)
            {
                _scene.Engine.ReportFault(ex, b);
            }
        }
    }

    private struct PairTester(PhysicsWorld world) : IPairVisitor
    {
        public readonly void Visit(int first, int second) => world.MeetInSweep(first, second);
    }

    /// <summary>
    /// An area in play this step, with what the pair tests read of it: numbers only, so filling it every step
    /// stores no references (each of which the collector would have to note).
    /// </summary>
    private struct InPlayArea
    {
        public int AreaIndex;

        /// <summary>The id of the body it moves with, or <see cref="NoBody"/>.</summary>
        public int Body;
        public int Id;
        public int Place;
    }
}
