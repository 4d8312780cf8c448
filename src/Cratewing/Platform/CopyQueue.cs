using System.Numerics;

namespace Cratewing.Platform;

/// <summary>
/// Copies of one template that come back when destroyed: a gun's shots, say. <see cref="Take"/> hands out
/// a used copy put back into the template's state (<see cref="TemplateCopier.Refresh"/>) when one waits,
/// else a new copy; either joins the scene the same way and hears the same callbacks, so a shot cannot tell
/// which it is, and nothing from its last flight goes with it. A destroyed copy waits until a physics step
/// has dropped it and ended its contacts, so no late contact of its last flight reaches the new one.
/// A link to a destroyed copy may see it alive again once it is handed out, so only copies nothing else
/// keeps a link to belong in a queue.
/// </summary>
public sealed class CopyQueue
{
    private readonly Scene _scene;
    private readonly Stack<SceneObject> _waiting = new();

    internal CopyQueue(Scene scene, SceneObject template)
    {
        _scene = scene;
        Template = template;
    }

    public SceneObject Template { get; }

    /// <summary>Used copies ready to be handed out again.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>A copy of the template at a world position and rotation, optionally under a parent, as <see cref="Scene.Instantiate(SceneObject, Vector3, float, Transform?)"/> makes one.</summary>
    public SceneObject Take(Vector3 position, float rotation = 0, Transform? parent = null)
    {
        while (_waiting.TryPop(out var used))
        {
            if (TemplateCopier.Refresh(Template, used))
            {
                _scene.Place(used, position, rotation, parent);
                return used;
            }
            used.Queue = null;
        }
        var copy = _scene.Instantiate(Template, position, rotation, parent);
        copy.Queue = this;
        return copy;
    }

    /// <summary>
    /// Makes copies ahead, outside the scene, until <paramref name="count"/> wait: a scene stocks its queues as
    /// it opens, so taking one while it runs makes nothing. A stocked copy is made as <see cref="Take"/> makes a
    /// new one and refreshed like a used one, so it joins exactly as a fresh copy would.
    /// </summary>
    public void Reserve(int count)
    {
        _waiting.EnsureCapacity(count);
        if (_waiting.Count < count)
            _scene.Tags.Reserve(Template, count - _waiting.Count);
        while (_waiting.Count < count)
        {
            var copy = TemplateCopier.Copy(Template);
            copy.Queue = this;
            _waiting.Push(copy);
        }
    }

    internal void Return(SceneObject used) => _waiting.Push(used);
}
