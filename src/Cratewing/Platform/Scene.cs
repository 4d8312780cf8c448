using System.Numerics;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Widgets;

namespace Cratewing.Platform;

/// <summary>
/// One live scene: its objects, behaviours, routines and physics. Copies, destructions and parent
/// changes asked for while the engine is inside a frame phase are applied together at the next
/// <see cref="Flush"/>, so no list is changed while it is being walked.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new(256);

    // The roots that carry a canvas, in root order: touches and drawing list the canvases every frame, and a
    // level has hundreds of roots (shots, clouds, pickups) to two or three canvases. A canvas added to an object
    // already in the scene may belong anywhere among them, so the list is then made again from the roots.
    private readonly List<SceneObject> _canvasRoots = [];
    private bool _canvasRootsStale;

    // Only the behaviours that fill in a step or frame callback, in scene order: a step walks these, so an
    // object with nothing to step (a plain sprite, an area) costs it nothing.
    // Lists sized for the busiest level from the start, so none grows while a level runs.
    private readonly List<Behaviour> _stepping = new(1024);
    private readonly List<Behaviour> _framing = new(1024);
    private readonly Dictionary<SceneObject, CopyQueue> _queues = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, Stack<SceneObject>> _stock = new(ReferenceEqualityComparer.Instance);

    // Destroyed copies on their way back to their queues: spent in a flush, cooling through the next physics step.
    private readonly List<SceneObject> _spent = new(512);
    private readonly List<SceneObject> _cooling = new(512);
    private readonly List<Behaviour> _awaitingFirstFrame = new(512);

    // The waiting behaviours are mostly inactive ones (pooled explosions, closed pages) that stay inactive
    // for many frames. Those at the front of the list were found inactive by the last walk; while nothing
    // has been switched on since (_activations unchanged), they still are, and a walk starts after them.
    private int _activations;
    private int _checkedActivations = -1;
    private int _checkedInactive;
    private readonly List<Canvas> _canvases = [];
    private readonly SceneChanges _changes;
    private bool _building;
    private bool _destroyedAny;

    // Whether each list the steps walk may hold a behaviour of a destroyed object. Most destructions (shots,
    // pickups, puffs) take nothing from most lists, and sweeping hundreds of entries for nothing adds up.
    private bool _steppingHoldsDestroyed;
    private bool _framingHoldsDestroyed;
    private bool _awaitingHoldsDestroyed;
    private bool _physicsHoldsDestroyed;

    internal Scene(Engine engine, int number)
    {
        Engine = engine;
        Number = number;
        _changes = new SceneChanges(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
    }

    public Engine Engine { get; }

    /// <summary>The scene's build number: 0 the main menu, i + 1 level index i.</summary>
    public int Number { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The roots with a canvas (<see cref="SceneObject.Canvas"/>), in the order of <see cref="Roots"/>.</summary>
    internal IReadOnlyList<SceneObject> CanvasRoots
    {
        get
        {
            if (_canvasRootsStale)
            {
                _canvasRootsStale = false;
                _canvasRoots.Clear();
                foreach (var root in _roots)
                {
                    if (root.Canvas != null)
                        _canvasRoots.Add(root);
                }
            }
            return _canvasRoots;
        }
    }

    public PhysicsWorld Physics { get; }

    public FramePhase Phase { get; internal set; }

    /// <summary>True while the engine walks the scene; changes then wait for the flush.</summary>
    public bool IsInPhase => Phase != FramePhase.Idle;

    /// <summary>True once the scene has ended; nothing in it runs again.</summary>
    public bool HasEnded { get; private set; }

    internal RoutineRunner Routines { get; }

    internal TagIndex Tags { get; } = new();

    /// <summary>
    /// Changes whenever objects change parents or gain behaviours; lets areas cache their body. Destruction leaves it:
    /// an area whose object or an ancestor goes is gone too, and nothing else an area's body depends on changes.
    /// </summary>
    internal int StructureVersion { get; set; }

    /// <summary>Makes a live object, at the root or under a parent.</summary>
    public SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        Join(obj, parent);
        return obj;
    }

    /// <summary>
    /// Copies a template (or any object) into the scene at a world position and rotation, optionally
    /// under a parent. The copy's behaviours are created at once.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation = 0, Transform? parent = null)
    {
        var copy = FromStock(template) ?? TemplateCopier.Copy(template);
        Place(copy, position, rotation, parent);
        return copy;
    }

    /// <summary>
    /// Makes copies of <paramref name="template"/> ahead, outside the scene, until <paramref name="count"/> wait for
    /// <see cref="Instantiate(SceneObject, Vector3, float, Transform?)"/>: a scene stocks what it copies while it runs
    /// as it opens, so copying makes nothing then. A stocked copy has never been used, and is refreshed from the
    /// template as it is handed out, so it is the copy the template would give at that moment.
    /// </summary>
    public void Stock(SceneObject template, int count)
    {
        if (!_stock.TryGetValue(template, out var stock))
            _stock[template] = stock = new Stack<SceneObject>(count);
        stock.EnsureCapacity(count);
        if (stock.Count < count)
            Tags.Reserve(template, count - stock.Count);
        while (stock.Count < count)
            stock.Push(TemplateCopier.Copy(template));
    }

    private SceneObject? FromStock(SceneObject template)
    {
        if (_stock.Count == 0 || !_stock.TryGetValue(template, out var stock))
            return null;
        while (stock.TryPop(out var made))
        {
            if (TemplateCopier.Refresh(template, made))
                return made;
        }
        return null;
    }

    /// <summary>Makes <paramref name="count"/> copies ahead for the queue of <paramref name="template"/> (<see cref="CopyQueue.Reserve"/>); nothing when there is no template.</summary>
    public void ReserveQueued(SceneObject? template, int count)
    {
        if (template != null && count > 0)
            QueueFor(template).Reserve(count);
    }

    /// <summary>The scene's queue of copies of <paramref name="template"/>, made on first asking (see <see cref="CopyQueue"/>).</summary>
    public CopyQueue QueueFor(SceneObject template)
    {
        if (!_queues.TryGetValue(template, out var queue))
            _queues[template] = queue = new CopyQueue(this, template);
        return queue;
    }

    /// <summary>Joins a copy made or refreshed from a template at a world position and rotation.</summary>
    internal void Place(SceneObject copy, Vector3 position, float rotation, Transform? parent)
    {
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        Join(copy, parent);
        if (parent != null)
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
    }

    /// <summary>Before a physics step: copies spent since the last one wait through it, so it drops them and ends their contacts.</summary>
    internal void CoolSpentCopies()
    {
        _cooling.AddRange(_spent);
        _spent.Clear();
    }

    /// <summary>After a physics step: the copies that waited through it go back to their queues.</summary>
    internal void ReturnCooledCopies()
    {
        foreach (var copy in _cooling)
            copy.Queue?.Return(copy);
        _cooling.Clear();
    }

    public SceneObject Instantiate(SceneObject template, Transform parent) =>
        Instantiate(template, parent.Position, parent.Rotation, parent);

    /// <summary>The first active object carrying the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Tags.Find(tag);

    public void FindAllWithTag(string tag, List<SceneObject> into) => Tags.FindAll(tag, into);

    /// <summary>Destroys an object and its descendants now (at the next flush) or after a delay of game seconds.</summary>
    public void Destroy(SceneObject obj, float delay = 0)
    {
        if (obj.Scene != this || obj.IsDestroyed)
            return;
        if (delay > 0)
        {
            _changes.QueueDestroy(obj, Engine.Time.Clock + delay);
            return;
        }
        if (obj.IsDestroying)
            return;
        _changes.QueueDestroy(obj);
        if (!IsInPhase && !_building)
            Flush();
    }

    /// <summary>
    /// Applies the changes asked for during a phase: joins, parent changes, due destructions, with the
    /// activation and teardown callbacks they cause; changes those callbacks ask for apply in the next pass.
    /// </summary>
    public void Flush()
    {
        var phase = Phase;
        Phase = FramePhase.Flush;
        try
        {
            _changes.ApplyAll();
        }
        finally
        {
            Phase = phase;
        }
    }

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void AddRoot(SceneObject obj)
    {
        _roots.Add(obj);
        if (obj.Canvas != null)
            _canvasRoots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (_roots.Remove(obj) && obj.Canvas != null)
            _ = _canvasRoots.Remove(obj);
    }

    internal void QueueParentChange(Transform child, Transform? parent, bool keep) => _changes.QueueParentChange(child, parent, keep);

    internal void Build(Action<Scene> builder)
    {
        Phase = FramePhase.Building;
        _building = true;
        try
        {
            builder(this);
            Flush();
            _building = false;
            foreach (var root in _roots.ToArray())
                CreateSubtree(root);
        }
        finally
        {
            _building = false;
            Phase = FramePhase.Idle;
        }
        Flush();
    }

    /// <summary>
    /// Ends the scene: every behaviour in play hears <see cref="Behaviour.OnDisable"/> and every created one
    /// <see cref="Behaviour.OnDestroy"/>; what those callbacks ask for ends with the scene.
    /// </summary>
    internal void End()
    {
        Phase = FramePhase.Flush;
        // Nothing made in an ending scene is ever created.
        _building = true;
        try
        {
            foreach (var root in _roots.ToArray())
                TearDownSubtree(root);
        }
        finally
        {
            Phase = FramePhase.Idle;
            HasEnded = true;
            foreach (var root in _roots)
                MarkDestroyedSubtree(root);
            _roots.Clear();
            _canvasRoots.Clear();
            _stepping.Clear();
            _framing.Clear();
            _awaitingFirstFrame.Clear();
            _checkedInactive = 0;
            _changes.Clear();
            Physics.Clear();
        }
    }

    internal void RunFirstFrames()
    {
        var count = _awaitingFirstFrame.Count;
        var activations = _activations;
        var kept = activations == _checkedActivations ? _checkedInactive : 0;
        for (var i = kept; i < count; i++)
        {
            var b = _awaitingFirstFrame[i];
            var obj = b.SceneObject;
            if (obj.IsDestroying)
                continue;
            // An object in play has had its creation, so only inactive ones wait.
            if (!obj.ActiveInHierarchy)
            {
                _awaitingFirstFrame[kept++] = b;
                continue;
            }
            b.Started = true;
            Invoke(b, static x => x.OnFirstFrame());
        }
        // A first frame that switched something on leaves the next walk to check every waiting behaviour again.
        _checkedInactive = kept;
        _checkedActivations = _activations == activations ? activations : -1;
        for (var i = count; i < _awaitingFirstFrame.Count; i++)
            _awaitingFirstFrame[kept++] = _awaitingFirstFrame[i];
        _awaitingFirstFrame.RemoveRange(kept, _awaitingFirstFrame.Count - kept);
    }

    // The step and frame walks call each behaviour directly rather than through Invoke's delegate: they make
    // most of a frame's calls.
    internal void RunPhysicsCallbacks() => RunCallbacks(_stepping, physicsStep: true);

    /// <summary>Hands this frame's touches to the widgets, topmost canvas first in its own order.</summary>
    internal void RouteTouches()
    {
        _canvases.Clear();
        Canvas.ListCanvases(this, _canvases);
        foreach (var canvas in _canvases)
            Invoke(canvas, static c => ((Canvas)c).RouteTouches());
    }

    internal void RunFrameCallbacks() => RunCallbacks(_framing, physicsStep: false);

    private void RunCallbacks(List<Behaviour> listed, bool physicsStep)
    {
        var count = listed.Count;
        for (var i = 0; i < count; i++)
        {
            var b = listed[i];
            if (!b.Started || b.SceneObject.IsDestroying || !b.SceneObject.ActiveInHierarchy)
                continue;
            try
            {
                if (physicsStep)
                    b.OnPhysicsStep();
                else
                    b.OnFrame();
            }
            catch (Exception ex)
            {
                Engine.ReportFault(ex, b);
            }
        }
    }

    internal void Invoke(Behaviour b, Action<Behaviour> callback)
    {
        try
        {
            callback(b);
        }
        catch (Exception ex)
        {
            Engine.ReportFault(ex, b);
        }
    }

    internal void OnActivationChanged(SceneObject obj, bool active)
    {
        if (active)
        {
            _activations++;
            // An object switched on under an inactive parent stays out of play until the parent is.
            if (!_building && obj.ActiveInHierarchy)
                CreateSubtree(obj);
        }
        else
        {
            DisableSubtree(obj);
            Routines.StopOutOfPlay();
        }
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        StructureVersion++;
        _canvasRootsStale |= b is Canvas;
        Register(b);
        if (!_building && b.SceneObject.ActiveInHierarchy)
            CreateBehaviour(b);
    }

    private void Join(SceneObject obj, Transform? parent)
    {
        JoinSubtree(obj);
        if (parent != null && parent.SceneObject.Scene == this)
            obj.Transform.ApplyParent(parent, keepWorldPosition: false);
        else
            AddRoot(obj);
        if (!_building && obj.ActiveInHierarchy)
            CreateSubtree(obj);
    }

    private void JoinSubtree(SceneObject obj)
    {
        obj.Scene = this;
        Tags.Add(obj);
        // Index loops: a foreach over the read-only views boxes an enumerator for every object a copy adds.
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            Register(behaviours[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            JoinSubtree(children[i].SceneObject);
    }

    private void Register(Behaviour b)
    {
        if (IsInPhase)
            _changes.Join(b);
        else
            Enlist(b);
        _awaitingFirstFrame.Add(b);
        if (b is Area area)
            Physics.Add(area);
        else if (b is Body body)
            Physics.Add(body);
    }

    private void CreateSubtree(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroying)
            return;
        // Index loops: a creation callback may add behaviours or children, which then get created too.
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            CreateBehaviour(behaviours[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            CreateSubtree(children[i].SceneObject);
    }

    // OnCreate the first time, then OnEnable each time the behaviour comes into play.
    private void CreateBehaviour(Behaviour b)
    {
        if (!b.Created)
        {
            b.Created = true;
            Invoke(b, static x => x.OnCreate());
        }
        var obj = b.SceneObject;
        if (b.EnableHeard || !obj.ActiveInHierarchy || obj.IsDestroying)
            return;
        b.EnableHeard = true;
        Invoke(b, static x => x.OnEnable());
    }

    private void DisableSubtree(SceneObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            DisableBehaviour(behaviours[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            DisableSubtree(children[i].SceneObject);
    }

    private void DisableBehaviour(Behaviour b)
    {
        if (!b.EnableHeard)
            return;
        b.EnableHeard = false;
        Invoke(b, static x => x.OnDisable());
    }

    // Called while the object is still in its place, so the callbacks can read where it was and what it held.
    private void TearDownSubtree(SceneObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            DisableBehaviour(b);
            if (b.Created && !b.DestroyHeard)
            {
                b.DestroyHeard = true;
                Invoke(b, static x => x.OnDestroy());
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            TearDownSubtree(children[i].SceneObject);
    }

    /// <summary>Joined behaviours take part from the next walk of the behaviours on.</summary>
    internal void AddJoined(List<Behaviour> joined)
    {
        foreach (var b in joined)
            Enlist(b);
    }

    /// <summary>Tears an object down where it stands, then takes it out of the scene.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        TearDownSubtree(obj);
        if (obj.Transform.Parent == null)
            RemoveRoot(obj);
        obj.Transform.DetachForDestruction();
        MarkDestroyedSubtree(obj);
        if (obj.Queue != null)
        {
            // A copy on its way back to its queue must not be destroyed again by a delay it was given in its last flight.
            _changes.ForgetDelayedDestroys(obj);
            _spent.Add(obj);
        }
    }

    /// <summary>After a pass's destructions: drops what went from the lists, routines and physics.</summary>
    internal void ForgetDestroyed()
    {
        if (!_destroyedAny)
            return;
        _destroyedAny = false;
        Routines.StopOutOfPlay();
        if (_physicsHoldsDestroyed)
            Physics.ForgetDestroyed();
        if (_steppingHoldsDestroyed)
            DestroyedBehaviours.DropFrom(_stepping);
        if (_framingHoldsDestroyed)
            DestroyedBehaviours.DropFrom(_framing);
        if (_awaitingHoldsDestroyed)
            DropDestroyedFromAwaiting();
        (_steppingHoldsDestroyed, _framingHoldsDestroyed, _awaitingHoldsDestroyed, _physicsHoldsDestroyed) = (false, false, false, false);
    }

    /// <summary>
    /// Notes which lists may hold the behaviour now that its object is destroyed. One that joins a list after its
    /// object went (added in a teardown callback) is never walked, as its object is gone; a later sweep drops it.
    /// </summary>
    private void NoteDestroyed(Behaviour b)
    {
        _steppingHoldsDestroyed |= (b.Overridden & StepCallbacks.PhysicsStep) != 0;
        _framingHoldsDestroyed |= (b.Overridden & StepCallbacks.Frame) != 0;
        // Only behaviours yet to have their first frame wait for it.
        _awaitingHoldsDestroyed |= !b.Started;
        // Physics drops only areas and bodies; most of what goes (a bullet's sprite, a puff) has neither.
        _physicsHoldsDestroyed |= b is Area or Body;
    }


    // Keeps the order, and how many of the front entries the last walk found inactive.
    private void DropDestroyedFromAwaiting()
    {
        var kept = 0;
        var checkedKept = 0;
        for (var i = 0; i < _awaitingFirstFrame.Count; i++)
        {
            var b = _awaitingFirstFrame[i];
            if (b.SceneObject.IsDestroyed)
                continue;
            if (i < _checkedInactive)
                checkedKept++;
            _awaitingFirstFrame[kept++] = b;
        }
        _awaitingFirstFrame.RemoveRange(kept, _awaitingFirstFrame.Count - kept);
        _checkedInactive = checkedKept;
    }

    private void Enlist(Behaviour b)
    {
        if ((b.Overridden & StepCallbacks.PhysicsStep) != 0)
            _stepping.Add(b);
        if ((b.Overridden & StepCallbacks.Frame) != 0)
            _framing.Add(b);
    }

    private void MarkDestroyedSubtree(SceneObject obj)
    {
        obj.IsDestroying = true;
        obj.IsDestroyed = true;
        _destroyedAny = true;
        Tags.Remove(obj);
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            NoteDestroyed(behaviours[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            MarkDestroyedSubtree(children[i].SceneObject);
    }
}
