using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Cratewing.Platform;

/// <summary>
/// Copies an object hierarchy with its behaviours. Field values are copied; links that point at
/// objects, transforms or behaviours inside the copied hierarchy are pointed at their counterparts
/// in the copy, links outside stay. Arrays, lists, dictionaries and sets are copied so copies never share them.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopyPlans = new();

    // One map per thread, reused: copies are frequent and the map never outlives a copy.
    [ThreadStatic]
    private static Dictionary<object, object>? _map;

    [ThreadStatic]
    private static List<Behaviour>? _copied;

    public static SceneObject Copy(SceneObject template)
    {
        var map = _map ??= new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copied = _copied ??= [];
        try
        {
            var copy = CopyHierarchy(template, map, copied);
            foreach (var behaviour in copied)
                Remap(behaviour, map);
            return copy;
        }
        finally
        {
            map.Clear();
            copied.Clear();
        }
    }

    /// <summary>
    /// Puts a used copy of <paramref name="template"/> back into the state a fresh copy starts in: names,
    /// tags, switches, placement and every field of every behaviour as the template has them, links into
    /// the template pointed at the copy's counterparts, arrays and lists refilled in place. False, with
    /// nothing changed, when the copy no longer has the template's shape (a behaviour or child added or
    /// gone), so it cannot stand for a fresh one.
    /// </summary>
    public static bool Refresh(SceneObject template, SceneObject copy)
    {
        if (!SameShape(template, copy))
            return false;
        var map = _map ??= new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var paired = _paired ??= [];
        try
        {
            Pair(template, copy, map, paired);
            foreach (var (mine, source) in paired)
                Refill(mine, source, map);
            return true;
        }
        finally
        {
            map.Clear();
            paired.Clear();
        }
    }

    // Each refreshed behaviour with the template's behaviour it came from, in hierarchy order.
    [ThreadStatic]
    private static List<(Behaviour Copy, Behaviour Source)>? _paired;

    private static bool SameShape(SceneObject template, SceneObject copy)
    {
        var a = template.Behaviours;
        var b = copy.Behaviours;
        if (a.Count != b.Count || template.Transform.ChildCount != copy.Transform.ChildCount)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (a[i].GetType() != b[i].GetType())
                return false;
        }
        for (var i = 0; i < template.Transform.ChildCount; i++)
        {
            if (!SameShape(template.Transform.GetChild(i).SceneObject, copy.Transform.GetChild(i).SceneObject))
                return false;
        }
        return true;
    }

    private static void Pair(SceneObject source, SceneObject copy, Dictionary<object, object> map, List<(Behaviour Copy, Behaviour Source)> paired)
    {
        copy.ResetFrom(source);
        PlaceLike(source, copy, map);
        var behaviours = source.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            var mine = copy.Behaviours[i];
            b.Copier.CopyPlain(b, mine);
            mine.ResetLifecycle();
            map[b] = mine;
            paired.Add((mine, b));
        }
        var children = source.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Pair(children[i].SceneObject, copy.Transform.GetChild(i).SceneObject, map, paired);
    }

    /// <summary>Gives the copy the source's local placement and maps the source and its transform to the copy's.</summary>
    private static void PlaceLike(SceneObject source, SceneObject copy, Dictionary<object, object> map)
    {
        var t = copy.Transform;
        t.LocalPosition = source.Transform.LocalPosition;
        t.LocalRotation = source.Transform.LocalRotation;
        t.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
    }

    private static void Refill(Behaviour copy, Behaviour source, Dictionary<object, object> map)
    {
        foreach (var (get, set) in copy.Copier.Links)
        {
            var value = get(source);
            set(copy, value == null ? null : RefillValue(value, get(copy), map));
        }
    }

    /// <summary>The template's value as a fresh copy would hold it, in the copy's own array or list where it fits.</summary>
    private static object RefillValue(object value, object? current, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var counterpart))
            return counterpart;
        if (ReferenceEquals(value, current) || current == null || current.GetType() != value.GetType())
            return Translate(value, map);
        if (value is Array array && array.Rank == 1 && current is Array mine && mine.Length == array.Length)
        {
            Array.Copy(array, mine, array.Length);
            if (mine is object?[] items)
            {
                for (var i = 0; i < items.Length; i++)
                {
                    if (items[i] is { } item && map.TryGetValue(item, out var mapped))
                        items[i] = mapped;
                }
            }
            return mine;
        }
        if (value is IList list && IsGeneric(value.GetType(), typeof(List<>)) && current is IList own)
        {
            own.Clear();
            for (var i = 0; i < list.Count; i++)
            {
                var item = list[i];
                _ = own.Add(item != null && map.TryGetValue(item, out var mapped) ? mapped : item);
            }
            return own;
        }
        return Translate(value, map);
    }

    private static SceneObject CopyHierarchy(SceneObject source, Dictionary<object, object> map, List<Behaviour> copied)
    {
        var copy = new SceneObject(source.Name, source.Behaviours.Count) { Tag = source.Tag };
        copy.SetActiveSilently(source.ActiveSelf);
        PlaceLike(source, copy, map);
        // Index loops: a foreach over the read-only views boxes an enumerator for every object copied.
        var behaviours = source.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            var clone = b.CloneUnattached();
            map[b] = clone;
            copied.Add(clone);
            _ = copy.Add(clone);
        }
        var children = source.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            CopyHierarchy(children[i].SceneObject, map, copied).Transform.ApplyParent(copy.Transform, keepWorldPosition: false);
        return copy;
    }

    private static void Remap(Behaviour behaviour, Dictionary<object, object> map)
    {
        foreach (var field in CopyPlans.GetOrAdd(behaviour.GetType(), PlanFor))
        {
            var value = field.GetValue(behaviour);
            if (value == null)
                continue;
            var replaced = Translate(value, map);
            if (!ReferenceEquals(replaced, value))
                field.SetValue(behaviour, replaced);
        }
    }

    private static object Translate(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var counterpart))
            return counterpart;
        if (value is Array array && array.Rank == 1)
        {
            var copy = (Array)array.Clone();
            if (!array.GetType().GetElementType()!.IsValueType)
            {
                for (var i = 0; i < copy.Length; i++)
                {
                    if (copy.GetValue(i) is { } item && map.TryGetValue(item, out var mapped))
                        copy.SetValue(mapped, i);
                }
            }
            return copy;
        }
        if (value is Array grid)
            return grid.Clone();
        if (value is IList list && IsGeneric(value.GetType(), typeof(List<>)))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            foreach (var item in list)
                copy.Add(item != null && map.TryGetValue(item, out var mapped) ? mapped : item);
            return copy;
        }
        if (IsGeneric(value.GetType(), typeof(Dictionary<,>)) || IsGeneric(value.GetType(), typeof(HashSet<>)))
            return Activator.CreateInstance(value.GetType(), value)!;
        return value;
    }

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>The fields of a behaviour type that may need a copy or a remap: links, arrays, lists.</summary>
    private static FieldInfo[] PlanFor(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (NeedsVisit(f.FieldType))
                    fields.Add(f);
            }
        }
        return [.. fields];
    }

    internal static bool NeedsVisit(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Behaviour).IsAssignableFrom(type)
        || type.IsArray
        || IsGeneric(type, typeof(List<>)) || IsGeneric(type, typeof(Dictionary<,>)) || IsGeneric(type, typeof(HashSet<>))
        || type == typeof(object);
}
