using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Physics;

namespace Cratewing.Autoplay;

/// <summary>
/// Where an object's collision area is and how far it reaches, as the box around it in world units:
/// what touches, not what is drawn. Objects without an area fall back to a size the caller knows.
/// </summary>
internal static class Footprint
{
    public static bool TryMeasure(SceneObject obj, out Vector2 centre, out Vector2 half)
    {
        if (FirstArea(obj.Transform) is not { } area)
        {
            centre = half = default;
            return false;
        }
        var shape = area.Shape();
        centre = (shape.Min + shape.Max) / 2;
        half = (shape.Max - shape.Min) / 2;
        return true;
    }

    // The object's own enabled area, else the first of its descendants', depth first.
    private static Area? FirstArea(Transform t)
    {
        var behaviours = t.SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Area { Enabled: true } own)
                return own;
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.ActiveSelf && FirstArea(child) is { } found)
                return found;
        }
        return null;
    }
}
