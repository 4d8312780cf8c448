using Cratewing.Platform;

namespace Cratewing.Autoplay;

/// <summary>Finds a behaviour anywhere in a scene, active or not; a walk over every object, so callers keep what it finds.</summary>
internal static class SceneSearch
{
    public static T? First<T>(Scene scene) where T : Behaviour
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (First<T>(roots[i].Transform) is { } found)
                return found;
        }
        return null;
    }

    private static T? First<T>(Transform t) where T : Behaviour
    {
        if (t.SceneObject.IsDestroyed)
            return null;
        if (t.SceneObject.Get<T>() is { } here)
            return here;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (First<T>(t.GetChild(i)) is { } found)
                return found;
        }
        return null;
    }
}
