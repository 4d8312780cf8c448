using System.Numerics;
using Cratewing.Platform;

namespace Cratewing.Craft;

/// <summary>
/// The plane may fly to the view's bottom corners, where the stick and the weapon buttons sit; a control
/// the plane is behind turns see-through, so the player never loses the plane (or what hits it) under the HUD.
/// </summary>
public sealed class SeeThroughHud : Behaviour
{
    /// <summary>How opaque a control is while the plane is behind it.</summary>
    public const byte SeeThroughAlpha = 90;

    public SceneObject plane = null!;

    /// <summary>Half the plane picture's size, in world units.</summary>
    public Vector2 plane_half;

    /// <summary>The pictures of controls whose tint nothing else sets.</summary>
    public Image[] pictures = [];

    /// <summary>The buttons, whose look sets their tint.</summary>
    public ButtonLook[] buttons = [];

    private Transform? _camera;
    private Camera? _view;

    public override void OnFirstFrame()
    {
        var cameraObject = Scene?.FindWithTag("MainCamera");
        _camera = cameraObject?.Transform;
        _view = cameraObject?.Get<Camera>();
    }

    public override void OnFrame()
    {
        var planeRect = PlaneOnCanvas();
        foreach (var picture in pictures)
            picture.Tint = Behind(planeRect, picture) ? Rgba.White with { A = SeeThroughAlpha } : Rgba.White;
        foreach (var look in buttons)
            look.see_through = Behind(planeRect, look.picture);
    }

    /// <summary>The plane's picture on the canvas, or nothing when it is gone or there is no camera to map it.</summary>
    private CanvasRect? PlaneOnCanvas()
    {
        if (!SceneObject.Exists(plane) || _camera == null || _view == null)
            return null;
        var unitsToCanvas = Canvas.Height / (2 * _view.HalfHeight);
        var offset = plane.Transform.Position - _camera.Position;
        var centre = new Vector2(offset.X, offset.Y) * unitsToCanvas;
        return CanvasRect.FromCentre(centre, plane_half * 2 * unitsToCanvas);
    }

    private static bool Behind(CanvasRect? planeRect, Image picture) =>
        planeRect is { } rect && rect.Intersect(picture.Rect).Size is { X: > 0, Y: > 0 };
}
