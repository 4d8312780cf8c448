using System.Numerics;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// Marks a root object whose descendants (and itself) are screen-space widgets. Canvas space is a virtual
/// screen of <see cref="Width"/> × <see cref="Height"/> units, origin at the centre, x right, y up.
/// Widgets draw depth first (an object before its children, children in sibling order), later on top;
/// only objects active in the hierarchy are drawn or hit. Canvases draw in order of <see cref="SortOrder"/>,
/// then of the scene's root order. Every frame, before the frame callbacks, the canvas routes the touches
/// of the frame to its controls, frontmost first, with a higher canvas shielding the ones below it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float Width = 1280;

    public const float Height = 720;

    /// <summary>Canvases with a higher order draw over and take presses before lower ones.</summary>
    public int SortOrder;

    private PointerRouter? _router;

    /// <summary>Appends the active canvases of a scene's roots, in draw order.</summary>
    public static void ListCanvases(Scene scene, List<Canvas> into)
    {
        var first = into.Count;
        var roots = scene.CanvasRoots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i].ActiveSelf || roots[i].IsDestroying || roots[i].Canvas is not { } canvas)
                continue;
            var at = into.Count;
            while (at > first && into[at - 1].SortOrder > canvas.SortOrder)
                at--;
            into.Insert(at, canvas);
        }
    }

    /// <summary>Appends the canvas's visible widgets in draw order; nothing while the canvas is inactive.</summary>
    public void ListDrawables(List<WidgetDraw> into)
    {
        if (SceneObject.ActiveInHierarchy)
            Collect(Transform, null, into);
    }

    /// <summary>The frontmost widget that takes a press at the point, or null.</summary>
    internal Widget? WidgetAt(Vector2 point) => _router?.WidgetAt(point);

    public override void OnCreate() => _router = new PointerRouter(this);

    /// <summary>Called by the scene before any frame callback, so every behaviour sees this frame's presses.</summary>
    internal void RouteTouches() => _router?.Route();

    private static void Collect(Transform t, CanvasRect? clip, List<WidgetDraw> into)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroying)
            return;
        var inside = clip;
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Widget { Visible: true } widget)
                continue;
            var rect = widget.Rect;
            into.Add(new WidgetDraw(widget, rect, clip));
            if (widget is ScrollView)
                inside = inside is { } outer ? outer.Intersect(rect) : rect;
        }
        for (var i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), inside, into);
    }
}
