using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cratewing.Platform.Physics;

/// <summary>
/// A scene's bodies and areas. Each step moves the bodies, finds the overlapping pairs that
/// qualify for a contact, and reports contact begin and end to both objects once detection is
/// over, so callbacks never see a half-updated contact list.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Scene _scene;
    private readonly List<Area> _areas = [];
    private readonly List<Body> _bodies = [];
    private readonly AreaGrid _grid = new();

    // Keyed by the pair of area ids, mixed (see PairKey) so the dictionary's own hash of a number spreads them.
    private readonly Dictionary<long, ContactRecord> _contacts = [];
    private readonly List<long> _ended = [];
    private readonly List<(Area First, Area Second, bool Begins)> _events = [];

    // Pairs the grid found newly touching, put in the order contacts begin in before they do.
    private readonly List<(PairPlace Place, int First, int Second)> _met = [];
    private WorldShape[] _shapes = new WorldShape[64];
    private InPlayArea[] _inPlay = new InPlayArea[64];
    private bool[] _trigger = new bool[64];
    private int _inPlayCount;
    private int _nextId;
    private long _step;
    private bool _removalsPending;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    /// <summary>How many pairs of areas are in contact now.</summary>
    public int ContactCount => _contacts.Count;

    internal void Add(Area area)
    {
        area.Id = _nextId++;
        _areas.Add(area);
    }

    internal void Add(Body body) => _bodies.Add(body);

    /// <summary>Destroyed bodies and areas are dropped at the next step; their contacts end there.</summary>
    internal void ForgetDestroyed() => _removalsPending = true;

    internal void Clear()
    {
        _areas.Clear();
        _bodies.Clear();
        _contacts.Clear();
        _events.Clear();
    }

    internal void Step(float seconds)
    {
        _scene.CoolSpentCopies();
        _step++;
        if (_removalsPending)
        {
            _removalsPending = false;
            _ = _bodies.RemoveAll(static b => b.SceneObject.IsDestroyed);
            _ = _areas.RemoveAll(static a => a.SceneObject.IsDestroyed);
        }
        foreach (var body in _bodies)
        {
            if (!body.SceneObject.IsDestroying && body.SceneObject.ActiveInHierarchy)
                body.Integrate(seconds);
        }
        GatherAreas();
        _grid.Build(_shapes.AsSpan(0, _inPlayCount), _trigger.AsSpan(0, _inPlayCount));
        var pairs = new PairTester(this);
        _grid.ForEachCandidate(ref pairs);
        BeginMet();
        TestLargeAreas();
        CollectEnded();
        Dispatch();
        _scene.ReturnCooledCopies();
    }

    private void GatherAreas()
    {
        if (_shapes.Length < _areas.Count)
        {
            var size = Math.Max(_areas.Count, _shapes.Length * 2);
            _shapes = new WorldShape[size];
            _inPlay = new InPlayArea[size];
            _trigger = new bool[size];
        }
        _inPlayCount = 0;
        var version = _scene.StructureVersion;
        foreach (var area in _areas)
        {
            if (!area.InPlay)
                continue;
            ref var entry = ref _inPlay[_inPlayCount];
            entry.Area = area;
            entry.Body = area.FindBody(version);
            entry.Id = area.Id;
            _shapes[_inPlayCount] = area.Shape();
            _trigger[_inPlayCount] = area.IsTrigger;
            _inPlayCount++;
        }
    }

    private void TestLargeAreas()
    {
        foreach (var large in _grid.Large)
        {
            for (var j = 0; j < _inPlayCount; j++)
            {
                // Two large areas meet once, from the lower index.
                if (j == large || (j < large && _grid.IsLarge(j)))
                    continue;
                var (first, second) = (Math.Min(large, j), Math.Max(large, j));
                if (Touching(first, second) && !StillTouching(first, second))
                    Begin(first, second);
            }
        }
    }

    /// <summary>Whether two areas in play qualify for a contact and overlap.</summary>
    private bool Touching(int i, int j)
    {
        ref readonly var p = ref _shapes[i];
        ref readonly var q = ref _shapes[j];
        if (p.Max.X < q.Min.X || q.Max.X < p.Min.X || p.Max.Y < q.Min.Y || q.Max.Y < p.Min.Y)
            return false;
        if (!_trigger[i] && !_trigger[j])
            return false;
        var bodyI = _inPlay[i].Body;
        var bodyJ = _inPlay[j].Body;
        // Two areas of one object always share its body (or both have none), so this also keeps an object from touching itself.
        if ((bodyI == null && bodyJ == null) || bodyI == bodyJ)
            return false;
        return Overlap.Test(p, q);
    }

    /// <summary>Marks a touching pair's contact as seen in this step; false when there is none yet.</summary>
    private bool StillTouching(int i, int j)
    {
        ref var record = ref CollectionsMarshal.GetValueRefOrNullRef(_contacts, PairKey(_inPlay[i].Id, _inPlay[j].Id));
        if (Unsafe.IsNullRef(ref record))
            return false;
        record.SeenInStep = _step;
        return true;
    }

    private void Begin(int i, int j)
    {
        var (low, high) = _inPlay[i].Id < _inPlay[j].Id ? (_inPlay[i], _inPlay[j]) : (_inPlay[j], _inPlay[i]);
        ref var record = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, PairKey(low.Id, high.Id), out _);
        record.First = low.Area;
        record.Second = high.Area;
        record.SeenInStep = _step;
        _events.Add((low.Area, high.Area, true));
    }

    /// <summary>The grid's new pairs begin in the order contacts begin in, whatever order the grid met them in.</summary>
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

    private void MeetInGrid(int i, int j)
    {
        if (Touching(i, j) && !StillTouching(i, j))
            _met.Add((_grid.MeetingOrder(i, j), i, j));
    }

    /// <summary>
    /// The pair of ids, lower first, packed into one number and mixed by an odd multiplier (so distinct pairs stay distinct):
    /// the default hash of a long folds its halves together with xor, which sends every pair of small ids into a narrow range.
    /// </summary>
    private static long PairKey(int a, int b)
    {
        var (low, high) = a < b ? (a, b) : (b, a);
        return (long)((((ulong)(uint)low << 32) | (uint)high) * 0x9E3779B97F4A7C15ul);
    }

    private void CollectEnded()
    {
        foreach (var (key, record) in _contacts)
        {
            if (record.SeenInStep != _step)
            {
                _ended.Add(key);
                _events.Add((record.First, record.Second, false));
            }
        }
        foreach (var key in _ended)
            _ = _contacts.Remove(key);
        _ended.Clear();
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
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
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
        public readonly void Visit(int first, int second) => world.MeetInGrid(first, second);
    }

    /// <summary>An area in play this step, with what the pair tests read of it; a struct array, so filling it checks no array types.</summary>
    private struct InPlayArea
    {
        public Area Area;
        public Body? Body;
        public int Id;
    }
}
