using System.Numerics;
using Cratewing.Platform.Widgets;

namespace Cratewing.Craft;

/// <summary>
/// An invisible control behind the HUD's buttons that covers the play area: a touch or mouse drag that
/// begins on it (not on a button or the stick) is gathered here as a movement in canvas units.
/// </summary>
public sealed class DragPad : Control
{
    private Vector2 _last;
    private Vector2 _pending;

    /// <summary>The drag's movement since the last call, in canvas units; cleared by the call.</summary>
    public Vector2 TakeMovement()
    {
        var moved = _pending;
        _pending = Vector2.Zero;
        return moved;
    }

    protected override void PressBegan(Vector2 point)
    {
        _last = point;
        _pending = Vector2.Zero;
    }

    protected override void PressMoved(Vector2 point, bool over)
    {
        _pending += point - _last;
        _last = point;
    }

    protected override void PressEnded(Vector2 point, bool over) => PressMoved(point, over);
}
