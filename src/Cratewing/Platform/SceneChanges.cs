namespace Cratewing.Platform;

/// <summary>
/// The changes a scene's callbacks ask for while the engine walks it (behaviours joining, parent
/// changes, destructions now and after a delay), held until the scene's flush applies them in passes.
/// Each queue has a twin that is walked while callbacks fill the queue for the next pass, so no list
/// is changed while it is being walked.
/// </summary>
internal sealed class SceneChanges(Scene scene)
{
    // Creation and teardown callbacks run inside a flush and may ask for more changes (an OnDestroy
    // spawning a puff, which joins in the next pass), so a flush works in passes until nothing is left.
    // A chain that never settles is a fault in the game's callbacks; past this many passes it is reported.
    public const int MaxFlushPasses = 1000;

    // Sized for the busiest level's flushes, so none grows while a level runs.
    private const int Capacity = 256;

    private readonly List<Behaviour> _joining = new(4 * Capacity);
    private readonly List<(SceneObject Obj, double At)> _delayedDestroys = new(Capacity);

    // A look over the delayed destructions changes nothing before the soonest falls due (this is never later
    // than it) unless an object one waits for has been destroyed since the last look; every pass of every
    // flush asks, and there are often a hundred or more waiting.
    private double _soonestDue = double.PositiveInfinity;
    private bool _destroyedSinceLook;
    private List<SceneObject> _toDestroy = new(Capacity);
    private List<SceneObject> _destroying = new(Capacity);
    private List<(Transform Child, Transform? Parent, bool Keep)> _parentChanges = new(Capacity);
    private List<(Transform Child, Transform? Parent, bool Keep)> _reparenting = new(Capacity);

    public void Join(Behaviour b) => _joining.Add(b);

    public void QueueParentChange(Transform child, Transform? parent, bool keep) => _parentChanges.Add((child, parent, keep));

    /// <summary>Marks the object and its descendants as going and queues it for the next pass.</summary>
    public void QueueDestroy(SceneObject obj)
    {
        MarkDestroying(obj);
        _toDestroy.Add(obj);
    }

    public void QueueDestroy(SceneObject obj, double at)
    {
        _delayedDestroys.Add((obj, at));
        if (at < _soonestDue)
            _soonestDue = at;
    }

    /// <summary>Drops the delayed destructions of an object's hierarchy, for a copy about to stand for a fresh one.</summary>
    public void ForgetDelayedDestroys(SceneObject root)
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Obj.Transform.Root == root.Transform)
                _delayedDestroys.RemoveAt(i);
        }
    }

    /// <summary>Runs passes until no change is left (or the pass limit is reached); see <see cref="Scene.Flush"/>.</summary>
    public void ApplyAll()
    {
        for (var pass = 0; ; pass++)
        {
            QueueDueDestroys();
            if (_joining.Count == 0 && _parentChanges.Count == 0 && _toDestroy.Count == 0)
                return;
            if (pass == MaxFlushPasses)
            {
                ReportEndlessFlush();
                return;
            }
            ApplyJoins();
            ApplyParentChanges();
            ApplyDestroys();
        }
    }

    /// <summary>Forgets everything still waiting; for a scene that is ending.</summary>
    public void Clear()
    {
        _joining.Clear();
        _toDestroy.Clear();
        _delayedDestroys.Clear();
        _soonestDue = double.PositiveInfinity;
        _destroyedSinceLook = false;
        _parentChanges.Clear();
    }

    public static void MarkDestroying(SceneObject obj)
    {
        obj.IsDestroying = true;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            MarkDestroying(children[i].SceneObject);
    }

    private void ApplyJoins()
    {
        if (_joining.Count == 0)
            return;
        scene.AddJoined(_joining);
        _joining.Clear();
    }

    private void QueueDueDestroys()
    {
        var clock = scene.Engine.Time.Clock;
        if (!_destroyedSinceLook && clock < _soonestDue)
            return;
        _destroyedSinceLook = false;
        var soonest = double.PositiveInfinity;
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _delayedDestroys[i];
            if (obj.IsDestroyed || at <= clock)
            {
                _delayedDestroys.RemoveAt(i);
                if (!obj.IsDestroying && !obj.IsDestroyed)
                    QueueDestroy(obj);
            }
            else if (at < soonest)
            {
                soonest = at;
            }
        }
        _soonestDue = soonest;
    }

    private void ApplyParentChanges()
    {
        if (_parentChanges.Count == 0)
            return;
        (_parentChanges, _reparenting) = (_reparenting, _parentChanges);
        foreach (var (child, parent, keep) in _reparenting)
        {
            if (!child.SceneObject.IsDestroying && (parent == null || !parent.SceneObject.IsDestroying))
                child.ApplyParent(parent, keep);
        }
        _reparenting.Clear();
    }

    private void ApplyDestroys()
    {
        if (_toDestroy.Count == 0)
            return;
        (_toDestroy, _destroying) = (_destroying, _toDestroy);
        foreach (var obj in _destroying)
        {
            if (!obj.IsDestroyed)
            {
                scene.DestroyNow(obj);
                _destroyedSinceLook = true;
            }
        }
        _destroying.Clear();
        scene.ForgetDestroyed();
    }

    private void ReportEndlessFlush()
    {
        var message = $"Scene {scene.Number} still had changes after {MaxFlushPasses} passes of one flush ({_joining.Count} joins, "
            + $"{_parentChanges.Count} parent changes, {_toDestroy.Count} destructions waiting): a creation or teardown callback keeps asking for more.";
        if (scene.Engine.RethrowFaults)
            throw new InvalidOperationException(message);
        // The game plays on; what is left applies at the next flush.
        scene.Engine.Log.Write(message);
    }
}
