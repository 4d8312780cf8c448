using System.Numerics;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// The on-screen stick. A touch on it drags the knob (child 0) within <see cref="Radius"/> of the
/// centre and sets <see cref="Horizontal"/> and <see cref="Vertical"/> in [-1, 1]; on release both go
/// back to 0. While no touch holds it, the direction keys or gamepad stick (the input axes) drive it,
/// a held key giving full deflection.
/// </summary>
public sealed class Joystick : Control
{
    // The knob is the stick's first child; the stick moves it with the drag.
    private const int KnobChild = 0;

    /// <summary>How far the knob travels from the centre, in the stick's own units (scaled like its size).</summary>
    public float Radius = 64;

    private Vector2 _drag;
    private Vector3 _knobRest;

    public float Horizontal => Deflection.X;

    public float Vertical => Deflection.Y;

    /// <summary>Both values together, x right and y up.</summary>
    public Vector2 Deflection =>
        IsHeld && SceneObject.ActiveInHierarchy ? _drag : Scene?.Engine.Input.Axes ?? Vector2.Zero;

    private Transform? Knob => Transform.ChildCount > KnobChild ? Transform.GetChild(KnobChild) : null;

    public override void OnCreate() => _knobRest = Knob?.LocalPosition ?? Vector3.Zero;

    // Keeps the knob on the keys' deflection; touches move it as they arrive.
    public override void OnFrame() => PlaceKnob();

    protected override void PressBegan(Vector2 point) => DragTo(point);

    protected override void PressMoved(Vector2 point, bool over) => DragTo(point);

    protected override void PressEnded(Vector2 point, bool over) => Recentre();

    protected override void PressCancelled() => Recentre();

    private void DragTo(Vector2 point)
    {
        var local = Transform.InverseTransformPoint(new Vector3(point, Transform.Position.Z));
        var offset = Radius > 0 ? new Vector2(local.X, local.Y) / Radius : Vector2.Zero;
        _drag = offset.LengthSquared() > 1 ? Vector2.Normalize(offset) : offset;
        PlaceKnob();
    }

    private void Recentre()
    {
        _drag = Vector2.Zero;
        PlaceKnob();
    }

    private void PlaceKnob()
    {
        if (Knob is not { } knob)
            return;
        var deflection = Deflection;
        // Keys held on both axes give (1, 1); the knob still stays on the rim.
        if (deflection.LengthSquared() > 1)
            deflection = Vector2.Normalize(deflection);
        knob.LocalPosition = _knobRest + new Vector3(deflection * Radius, 0);
    }
}
