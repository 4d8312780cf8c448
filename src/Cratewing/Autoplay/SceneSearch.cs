using Cratewing.Platform;

namespace Cratewing.Autoplay;

/// <summary>Finds a behaviour anywhere in a scene, active or not; a walk over every object, so callers keep what it finds.</summary>
internal static class SceneSearch
{
    public static T? First<T>(Scene scene, Func<T, bool>? matches = null) where T : Behaviour
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (First(roots[i].Transform, matches) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first match on the object or below it.</summary>
    public static T? First<T>(Transform t, Func<T, bool>? matches = null) where T : Behaviour
    {
        if (t.SceneObject.IsDestroyed)
            return null;
        var behaviours = t.SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is T here && (matches == null || matches(here)))
                return here;
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (First(t.GetChild(i), matches) is { } found)
                return found;
        }
        return null;
    }
}
