using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>
/// The plane may fly to the view's bottom corners, where the stick and the weapon buttons sit, and threats
/// fly in past the buttons on the right; a control the plane or a threat is behind turns see-through, so
/// the player never loses either under the HUD.
/// </summary>
public sealed class SeeThroughHud : Behaviour
{
    /// <summary>How opaque a control is while the plane is behind it.</summary>
    public const byte SeeThroughAlpha = 90;

    public SceneObject Plane = null!;

    /// <summary>Half the plane picture's size, in world units.</summary>
    public Vector2 PlaneHalf;

    /// <summary>The pictures of controls whose tint nothing else sets.</summary>
    public Image[] Pictures = [];

    /// <summary>The buttons, whose look sets their tint.</summary>
    public ButtonLook[] Buttons = [];

    /// <summary>What must stay in sight besides the plane: the shots and planes that can hit it, and the power-ups.</summary>
    public static readonly string[] Threats =
        [Tags.Missile, Tags.EnemyBullet, Tags.EnemyPln, Tags.Magnet, Tags.Wind, Tags.BulletPower1, Tags.BulletBoost, Tags.LifeBoost, Tags.Shield, Tags.Dimond, Tags.DimondB];

    // Sized for the most threats a busy level shows at once, so a frame does not grow them.
    private readonly List<SceneObject> _found = new(128);
    private readonly List<CanvasRect> _seen = new(256);
    private Transform? _camera;
    private Camera? _view;

    public override void OnFirstFrame()
    {
        var cameraObject = Scene?.FindWithTag(Tags.MainCamera);
        _camera = cameraObject?.Transform;
        _view = cameraObject?.Get<Camera>();
    }

    public override void OnFrame()
    {
        GatherSeen();
        foreach (var picture in Pictures)
            picture.Tint = Hides(picture) ? Rgba.White with { A = SeeThroughAlpha } : Rgba.White;
        foreach (var look in Buttons)
            look.SeeThrough = Hides(look.Picture);
    }

    /// <summary>The canvas rectangles of the plane and the threats in play; none without a camera to map them.</summary>
    private void GatherSeen()
    {
        _seen.Clear();
        if (_camera == null || _view == null || Scene is not { } scene)
            return;
        if (SceneObject.Exists(Plane))
            _seen.Add(OnCanvas(Plane.Transform.Position, PlaneHalf * 2));
        foreach (var tag in Threats)
        {
            _found.Clear();
            scene.FindAllWithTag(tag, _found);
            foreach (var threat in _found)
            {
                if (threat.Get<Sprite>() is { Visible: true } sprite)
                    _seen.Add(OnCanvas(threat.Transform.Position, sprite.Size));
            }
        }
    }

    private CanvasRect OnCanvas(Vector3 world, Vector2 size)
    {
        var unitsToCanvas = Canvas.Height / (2 * _view!.HalfHeight);
        var offset = world - _camera!.Position;
        return CanvasRect.FromCentre(new Vector2(offset.X, offset.Y) * unitsToCanvas, size * unitsToCanvas);
    }

    private bool Hides(Image picture)
    {
        var rect = picture.Rect;
        foreach (var seen in _seen)
        {
            if (seen.Intersect(rect).Size is { X: > 0, Y: > 0 })
                return true;
        }
        return false;
    }
}
