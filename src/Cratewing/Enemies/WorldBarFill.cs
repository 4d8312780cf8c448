using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Enemies;

/// <summary>
/// Shows a hit-point bar in the world. The bar's <see cref="Image"/> keeps the fill amount the hit points
/// write, but images only draw on a canvas; this stretches a fill sprite from the bar's left end to match,
/// under a frame sprite, so boxes, planes and bosses carry their bars with them.
/// </summary>
public sealed class WorldBarFill : Behaviour
{
    public Image Bar = null!;
    public Sprite Fill = null!;
    public Sprite Frame = null!;

    /// <summary>The owner's picture: once it is hidden (broken, blown up) its bar goes too.</summary>
    public Sprite? Owner;

    /// <summary>Small targets show their bar only once hit, so a full sky stays readable.</summary>
    public bool HideWhenFull;

    private float _fullWidth;
    private float _leftEdge;

    public override void OnCreate()
    {
        _fullWidth = Fill.Size.X;
        _leftEdge = Fill.Transform.LocalPosition.X - _fullWidth / 2;
    }

    public override void OnFrame()
    {
        var amount = Bar.FillAmount;
        var shown = Bar.Visible && amount > 0 && !(HideWhenFull && amount >= 1) && Owner is not { Visible: false };
        Frame.Visible = shown;
        Fill.Visible = shown;
        if (!shown)
            return;
        var width = _fullWidth * amount;
        Fill.Size = Fill.Size with { X = width };
        var local = Fill.Transform.LocalPosition;
        Fill.Transform.LocalPosition = local with { X = _leftEdge + width / 2 };
    }
}
