using System.Numerics;

namespace Cratewing.Desktop.Display;

/// <summary>
/// An orthographic view of the world shown in a letterbox: <see cref="Centre"/> lands in the middle of
/// the picture, <see cref="HalfWidth"/> and <see cref="HalfHeight"/> world units reach its edges.
/// </summary>
public readonly record struct WorldView(Vector2 Centre, float HalfWidth, float HalfHeight, Letterbox Box)
{
    /// <summary>Window pixels per world unit across and up.</summary>
    public Vector2 PixelsPerUnit => new(
        HalfWidth > 0 ? Box.Width / (2 * HalfWidth) : 0,
        HalfHeight > 0 ? Box.Height / (2 * HalfHeight) : 0);

    public Vector2 ToPixels(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(
            Box.Left + Box.Width * 0.5f + (world.X - Centre.X) * ppu.X,
            Box.Top + Box.Height * 0.5f - (world.Y - Centre.Y) * ppu.Y);
    }

    public Vector2 ToWorld(Vector2 pixel)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(
            ppu.X > 0 ? Centre.X + (pixel.X - Box.Left - Box.Width * 0.5f) / ppu.X : Centre.X,
            ppu.Y > 0 ? Centre.Y - (pixel.Y - Box.Top - Box.Height * 0.5f) / ppu.Y : Centre.Y);
    }

    /// <summary>Whether a circle of world radius around a point can show in the view.</summary>
    public bool CanSee(Vector2 world, float radius) =>
        MathF.Abs(world.X - Centre.X) <= HalfWidth + radius && MathF.Abs(world.Y - Centre.Y) <= HalfHeight + radius;
}
