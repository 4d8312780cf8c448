using System.Numerics;

namespace Cratewing.Platform;

/// <summary>
/// A first-in-first-out store of inactive copies of one template. Taking from an empty queue
/// copies the template instead of failing, so a scene that needs more than it made never breaks.
/// </summary>
public sealed class ObjectQueue(Scene scene, SceneObject template)
{
    private readonly Queue<SceneObject> _waiting = new();

    public SceneObject Template { get; } = template;

    public int Count => _waiting.Count;

    /// <summary>Room for <paramref name="count"/> waiting objects, so returning that many makes nothing.</summary>
    public void EnsureCapacity(int count) => _waiting.EnsureCapacity(count);

    /// <summary>Makes <paramref name="count"/> inactive copies ahead of time.</summary>
    public void Fill(int count, Transform? parent = null)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = scene.Instantiate(Template, Vector3.Zero, 0, parent);
            copy.SetActive(false);
            _waiting.Enqueue(copy);
        }
    }

    /// <summary>
    /// Tops the queue up to <paramref name="count"/> waiting objects, each an inactive copy from the scene's
    /// copies of the template (<see cref="Scene.QueueFor"/>), so copies destroyed after use are used again.
    /// </summary>
    public void KeepWaiting(int count)
    {
        while (_waiting.Count < count)
        {
            var copy = scene.QueueFor(Template).Take(Vector3.Zero);
            copy.SetActive(false);
            _waiting.Enqueue(copy);
        }
    }

    /// <summary>The oldest waiting object, placed and activated; a new copy when none waits.</summary>
    public SceneObject Take(Vector3 position, float rotation = 0)
    {
        SceneObject? obj = null;
        while (_waiting.Count > 0 && obj == null)
        {
            var next = _waiting.Dequeue();
            if (SceneObject.Exists(next))
                obj = next;
        }
        if (obj == null)
            return scene.Instantiate(Template, position, rotation);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Deactivates an object and puts it at the back of the queue.</summary>
    public void Return(SceneObject obj)
    {
        if (!SceneObject.Exists(obj))
            return;
        obj.SetActive(false);
        _waiting.Enqueue(obj);
    }
}
