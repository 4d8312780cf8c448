using System.Numerics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// A picture stretched over the widget's rectangle, tinted, and shown only as far as its fill amount
/// reaches in its fill direction (health bars, level meters).
/// </summary>
public sealed class Image : Widget
{
    private float _fillAmount = 1;
    private float _alphaHitThreshold;

    /// <summary>The picture's name in the picture catalogue.</summary>
    public string Picture = "";

    public Rgba Tint = Rgba.White;

    public FillDirection FillDirection = FillDirection.LeftToRight;

    /// <summary>How much of the picture shows, 0 (none) to 1 (all); other values are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = UnitInterval(value);
    }

    /// <summary>
    /// A press on a pixel whose alpha is below this does not hit the image's object, so irregular
    /// pictures only take presses where they are painted. 0 lets the whole rectangle hit.
    /// </summary>
    public float AlphaHitThreshold
    {
        get => _alphaHitThreshold;
        set => _alphaHitThreshold = UnitInterval(value);
    }

    /// <summary>Whether a visible image on <paramref name="obj"/> is too transparent at the point to be pressed.</summary>
    internal static bool TransparentOn(SceneObject obj, Vector2 point)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Image { Visible: true } image && image.IsTransparentAt(point))
                return true;
        }
        return false;
    }

    private bool IsTransparentAt(Vector2 point)
    {
        if (_alphaHitThreshold <= 0)
            return false;
        var rect = Rect;
        if (!rect.Contains(point))
            return false;
        var size = rect.Size;
        var u = size.X > 0 ? (point.X - rect.Min.X) / size.X : 0.5f;
        var v = size.Y > 0 ? (rect.Max.Y - point.Y) / size.Y : 0.5f;
        return Engine.Services.PictureAlpha.AlphaAt(Picture, u, v) < _alphaHitThreshold;
    }

    private static float UnitInterval(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}
