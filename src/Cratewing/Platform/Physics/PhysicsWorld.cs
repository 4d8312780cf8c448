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
    private readonly List<Area> _areas = new(AreaCapacity);
    private readonly List<Body> _bodies = new(AreaCapacity);
    private readonly AreaGrid _grid = new(AreaCapacity);
    // Sized from the start for the busiest level's areas and contacts (about 230 and 900 at most), so a
    // level never grows them, nor the grid's arrays, while it runs.
    private const int AreaCapacity = 512;
    private readonly Dictionary<long, ContactRecord> _contacts = new(1024, PairKeyComparer.Instance);
    private readonly List<long> _ended = new(256);
    private readonly List<(Area First, Area Second, bool Begins)> _events = new(256);
    private WorldShape[] _shapes = new WorldShape[AreaCapacity];
    private Area[] _inPlay = new Area[AreaCapacity];
    private Body?[] _bodyOf = new Body?[AreaCapacity];
    private bool[] _trigger = new bool[AreaCapacity];
    private int[] _ids = new int[AreaCapacity];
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
            _inPlay = new Area[size];
            _bodyOf = new Body?[size];
            _trigger = new bool[size];
            _ids = new int[size];
        }
        _inPlayCount = 0;
        var version = _scene.StructureVersion;
        foreach (var area in _areas)
        {
            if (!area.InPlay)
                continue;
            _inPlay[_inPlayCount] = area;
            _shapes[_inPlayCount] = area.Shape();
            _bodyOf[_inPlayCount] = area.FindBody(version);
            _trigger[_inPlayCount] = area.IsTrigger;
            _ids[_inPlayCount] = area.Id;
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
                TestPair(Math.Min(large, j), Math.Max(large, j));
            }
        }
    }

    private void TestPair(int i, int j)
    {
        ref readonly var p = ref _shapes[i];
        ref readonly var q = ref _shapes[j];
        if (p.Max.X < q.Min.X || q.Max.X < p.Min.X || p.Max.Y < q.Min.Y || q.Max.Y < p.Min.Y)
            return;
        if (!_trigger[i] && !_trigger[j])
            return;
        var bodyI = _bodyOf[i];
        var bodyJ = _bodyOf[j];
        // Two areas of one object always share its body (or both have none), so this also keeps an object from touching itself.
        if ((bodyI == null && bodyJ == null) || bodyI == bodyJ)
            return;
        if (!Overlap.Test(p, q))
            return;

        var (low, high) = _ids[i] < _ids[j] ? (i, j) : (j, i);
        var key = ((long)_ids[low] << 32) | (uint)_ids[high];
        ref var record = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, key, out var existed);
        if (!existed)
        {
            record.First = _inPlay[low];
            record.Second = _inPlay[high];
            _events.Add((record.First, record.Second, true));
        }
        record.SeenInStep = _step;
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
        public readonly void Visit(int first, int second) => world.TestPair(first, second);
    }
}
