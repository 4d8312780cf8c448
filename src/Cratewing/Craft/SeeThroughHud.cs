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

    // Where the controls are this frame, pictures then buttons, and the box around them all: only what overlaps
    // that box can be behind a control, so only that is tested against each.
    private CanvasRect[] _controls = [];
    private CanvasRect _controlsBox;
    private bool _boxed;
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
        PlaceControls();
        GatherSeen();
        for (var i = 0; i < Pictures.Length; i++)
            Pictures[i].Tint = Hides(_controls[i]) ? Rgba.White with { A = SeeThroughAlpha } : Rgba.White;
        for (var i = 0; i < Buttons.Length; i++)
            Buttons[i].SeeThrough = Hides(_controls[Pictures.Length + i]);
    }

    private void PlaceControls()
    {
        var count = Pictures.Length + Buttons.Length;
        if (_controls.Length != count)
            _controls = new CanvasRect[count];
        for (var i = 0; i < Pictures.Length; i++)
            _controls[i] = Pictures[i].Rect;
        for (var i = 0; i < Buttons.Length; i++)
            _controls[Pictures.Length + i] = Buttons[i].Picture.Rect;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var rect in _controls)
            (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));
        _controlsBox = new CanvasRect(min, max);
        // Controls at no sound place (or none at all) leave everything seen to be tested against each.
        _boxed = float.IsFinite(min.X) && float.IsFinite(min.Y) && float.IsFinite(max.X) && float.IsFinite(max.Y);
    }

    // What overlaps a control overlaps the box around them all.
    private void AddSeen(CanvasRect rect)
    {
        if (!_boxed || Overlap(rect, _controlsBox))
            _seen.Add(rect);
    }

    private static bool Overlap(CanvasRect a, CanvasRect b) => a.Intersect(b).Size is { X: > 0, Y: > 0 };

    /// <summary>The canvas rectangles of the plane and the threats in play; none without a camera to map them.</summary>
    private void GatherSeen()
    {
        _seen.Clear();
        if (_camera == null || _view == null || Scene is not { } scene)
            return;
        if (SceneObject.Exists(Plane))
            AddSeen(OnCanvas(Plane.Transform.Position, PlaneHalf * 2));
        foreach (var tag in Threats)
        {
            _found.Clear();
            scene.FindAllWithTag(tag, _found);
            foreach (var threat in _found)
            {
                if (threat.Get<Sprite>() is { Visible: true } sprite)
                    AddSeen(OnCanvas(threat.Transform.Position, sprite.Size));
            }
        }
    }

    private CanvasRect OnCanvas(Vector3 world, Vector2 size)
    {
        var unitsToCanvas = Canvas.Height / (2 * _view!.HalfHeight);
        var offset = world - _camera!.Position;
        return CanvasRect.FromCentre(new Vector2(offset.X, offset.Y) * unitsToCanvas, size * unitsToCanvas);
    }

    private bool Hides(CanvasRect control)
    {
        foreach (var seen in _seen)
        {
            if (Overlap(seen, control))
                return true;
        }
        return false;
    }
}
