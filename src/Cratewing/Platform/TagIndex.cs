namespace Cratewing.Platform;

/// <summary>The scene's objects by tag, so lookups by tag need no walk over the scene.</summary>
internal sealed class TagIndex
{
    // Each tag's list starts at the size of the busiest level's most-used tags, so it does not grow while a level runs.
    private const int TagCapacity = 256;

    private readonly Dictionary<string, List<SceneObject>> _byTag = [];

    public void Add(SceneObject obj)
    {
        if (obj.Tag.Length == 0)
            return;
        if (!_byTag.TryGetValue(obj.Tag, out var list))
            _byTag[obj.Tag] = list = new List<SceneObject>(TagCapacity);
        list.Add(obj);
    }

    public void Remove(SceneObject obj) => Remove(obj, obj.Tag);

    public void Retag(SceneObject obj, string oldTag)
    {
        Remove(obj, oldTag);
        Add(obj);
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public SceneObject? Find(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
            return null;
        foreach (var obj in list)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed)
                return obj;
        }
        return null;
    }

    public void FindAll(string tag, List<SceneObject> into)
    {
        if (!_byTag.TryGetValue(tag, out var list))
            return;
        foreach (var obj in list)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed)
                into.Add(obj);
        }
    }

    private void Remove(SceneObject obj, string tag)
    {
        if (tag.Length != 0 && _byTag.TryGetValue(tag, out var list))
            _ = list.Remove(obj);
    }
}
