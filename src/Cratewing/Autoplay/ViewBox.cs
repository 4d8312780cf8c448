using System.Numerics;
using Cratewing.Platform.Visuals;

namespace Cratewing.Autoplay;

/// <summary>The part of the world the camera shows, in world units.</summary>
public readonly record struct ViewBox(float Left, float Right, float Bottom, float Top)
{
    public float Width => Right - Left;

    public static ViewBox Of(Camera camera)
    {
        var p = camera.Transform.Position;
        return new ViewBox(p.X - camera.HalfWidth, p.X + camera.HalfWidth, p.Y - camera.HalfHeight, p.Y + camera.HalfHeight);
    }

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>Inside the view or within <paramref name="margin"/> of it.</summary>
    public bool Near(Vector2 point, float margin) =>
        point.X >= Left - margin && point.X <= Right + margin && point.Y >= Bottom - margin && point.Y <= Top + margin;
}
