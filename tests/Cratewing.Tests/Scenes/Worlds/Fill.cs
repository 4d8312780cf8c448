using System.Numerics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Levels;

namespace Cratewing.Tests.Scenes.Worlds;

/// <summary>
/// How many screens of pixels a set of sprites fills in one frame: each visible sprite's rectangle, cut to the
/// view, over the view's area. Unrotated sprites only, as the scenery is.
/// </summary>
internal static class Fill
{
    public static double Of(IEnumerable<Sprite> sprites)
    {
        var view = (Min: new Vector2(LevelGeometry.ViewLeft, -LevelGeometry.HalfHeight), Max: new Vector2(LevelGeometry.ViewRight, LevelGeometry.HalfHeight));
        var screen = (view.Max.X - view.Min.X) * (view.Max.Y - view.Min.Y);
        double filled = 0;
        foreach (var sprite in sprites)
        {
            if (!sprite.Visible || !sprite.SceneObject.ActiveInHierarchy)
                continue;
            var scale = sprite.Transform.LossyScale;
            var half = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / 2;
            var centre = new Vector2(sprite.Transform.Position.X, sprite.Transform.Position.Y);
            var low = Vector2.Max(centre - half, view.Min);
            var high = Vector2.Min(centre + half, view.Max);
            if (high.X > low.X && high.Y > low.Y)
                filled += (high.X - low.X) * (high.Y - low.Y);
        }
        return filled / screen;
    }
}
