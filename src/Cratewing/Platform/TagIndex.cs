namespace Cratewing.Platform;

/// <summary>The scene's objects by tag, so lookups by tag need no walk over the scene.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = [];

    public void Add(SceneObject obj)
    {
        if (obj.Tag.Length == 0)
            return;
        ListFor(obj.Tag).Add(obj);
    }

    /// <summary>Room for <paramref name="count"/> more copies of <paramref name="template"/>'s hierarchy, made ahead, so their joining makes nothing.</summary>
    public void Reserve(SceneObject template, int count)
    {
        if (template.Tag.Length != 0)
        {
            var list = ListFor(template.Tag);
            list.Capacity = Math.Max(list.Capacity, list.Count) + count;
        }
        for (var i = 0; i < template.Transform.ChildCount; i++)
            Reserve(template.Transform.GetChild(i).SceneObject, count);
    }

    private List<SceneObject> ListFor(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
            _byTag[tag] = list = [];
        return list;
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
