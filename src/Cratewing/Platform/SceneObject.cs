namespace Cratewing.Platform;

/// <summary>
/// A thing in a scene: a name, one tag, an active flag, a transform with a place in the hierarchy,
/// and the behaviours attached to it. An object made with <c>new</c> is a template: it sits outside
/// every scene until a scene copies it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Behaviour> _behaviours;
    private bool _activeSelf = true;

    // This object and every ancestor switched on, kept right as switches and parents change: every step asks
    // it of each callback, area and body, and walking the parents each time adds up.
    private bool _switchedOnUpward = true;
    private string _tag = "";

    public SceneObject(string name = "object")
        : this(name, behaviourCapacity: 0)
    {
    }

    /// <summary>A copy knows how many behaviours it will hold, so their list is sized once.</summary>
    internal SceneObject(string name, int behaviourCapacity)
    {
        Name = name;
        Transform = new Transform(this);
        _behaviours = new List<Behaviour>(behaviourCapacity);
    }

    public string Name { get; set; }

    /// <summary>The object's one tag; "" when untagged.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            var old = _tag;
            _tag = value ?? "";
            if (Scene is { } scene && old != _tag)
                scene.Tags.Retag(this, old);
        }
    }

    public Transform Transform { get; }

    /// <summary>The live scene the object belongs to; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>True once the object has been removed from its scene for good.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment destruction was asked for.</summary>
    public bool IsDestroying { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => _switchedOnUpward && !IsDestroyed;

    /// <summary>The object's first canvas, as <c>Get&lt;Canvas&gt;()</c> finds it: the touch routing looks for one on every root each frame.</summary>
    internal Widgets.Canvas? Canvas { get; private set; }

    /// <summary>Whether an object reference still points at something in play.</summary>
    public static bool Exists(SceneObject? obj) => obj is { IsDestroyed: false };

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshSwitchedOnUpward();
        Scene?.OnActivationChanged(this, active);
    }

    /// <summary>Attaches a behaviour; in a live, active object it is created at once.</summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviour.CheckCompanions(this);
        behaviour.Attach(this);
        _behaviours.Add(behaviour);
        if (behaviour is Widgets.Canvas canvas)
            Canvas ??= canvas;
        Scene?.OnBehaviourAdded(behaviour);
        return behaviour;
    }

    public T? Get<T>() where T : class
    {
        foreach (var b in _behaviours)
        {
            if (b is T match)
                return match;
        }
        return null;
    }

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? found) where T : class
    {
        found = Get<T>();
        return found != null;
    }

    /// <summary>The first behaviour of a type on this object or its descendants, depth first.</summary>
    public T? GetInChildren<T>() where T : class
    {
        if (Get<T>() is { } own)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its descendants at the next flush point, or after a delay in game seconds.</summary>
    public void Destroy(float delay = 0)
    {
        if (Scene is { } scene)
            scene.Destroy(this, delay);
    }

    internal void SetActiveSilently(bool active)
    {
        _activeSelf = active;
        RefreshSwitchedOnUpward();
    }

    /// <summary>
    /// Works out again whether this object and its ancestors are all switched on, after its own switch or its
    /// parent changed, and passes a change down to the descendants, whose answer rests on this one.
    /// </summary>
    internal void RefreshSwitchedOnUpward()
    {
        var on = _activeSelf && (Transform.Parent is not { } parent || parent.SceneObject._switchedOnUpward);
        if (on == _switchedOnUpward)
            return;
        _switchedOnUpward = on;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.RefreshSwitchedOnUpward();
    }

    /// <summary>The queue this copy goes back to when destroyed, to be handed out again as a fresh copy.</summary>
    internal CopyQueue? Queue { get; set; }

    /// <summary>A destroyed copy back to the template's name, tag and switch, out of any scene, not destroyed.</summary>
    internal void ResetFrom(SceneObject template)
    {
        Name = template.Name;
        _tag = template._tag;
        _activeSelf = template._activeSelf;
        RefreshSwitchedOnUpward();
        Scene = null;
        IsDestroyed = false;
        IsDestroying = false;
    }

    public override string ToString() => Tag.Length == 0 ? Name : $"{Name} [{Tag}]";
}
