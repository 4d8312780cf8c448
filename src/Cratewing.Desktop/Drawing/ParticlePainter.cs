/*
 * Rebuilds the particles of each visible effect from its kind, progress and seed on every call, so
 * nothing about a particle is remembered here between frames. Draw refills one shared list per
 * effect, places each particle in world units, then converts to pixels and draws through Quads.
 */
using System.Numerics;
using Cratewing.Art;
using Cratewing.Desktop.Display;
using Cratewing.Platform.Visuals;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>Draws playing particle effects over the sprites, each particle a tinted picture around the effect's object.</summary>
internal sealed class ParticlePainter(TextureBank textures, Quads quads)
{
    private readonly List<Particle> _particles = [];

    public void Draw(DrawList<EffectDraw> effects, WorldView view)
    {
        var ppu = view.PixelsPerUnit;
        for (var e = 0; e < effects.Count; e++)
        {
            var (effect, position, rotation, scale) = effects[e];
            var size = effect.Size * scale;
            // The radius is wider than the effect's size to allow for particles away from its
            // centre.
            if (size <= 0 || !view.CanSee(position, 2.5f * size))
                continue;
            _particles.Clear();
            // An effect with no duration counts as finished, which also avoids dividing by zero.
            var progress = effect.Duration > 0 ? effect.Elapsed / effect.Duration : 1;
            ParticleLook.Build(effect.Kind, progress, effect.Seed, _particles);
            foreach (var p in _particles)
            {
                if (p.Alpha <= 0 || p.Size <= 0)
                    continue;
                var texture = textures.Find(p.Picture);
                var longest = Math.Max(texture.Width, texture.Height);
                var world = position + Turn(p.Offset * size, rotation);
                var at = view.ToPixels(world);
                var length = p.Size * size;
                // The longer side gets the full length: a 64 by 32 picture at length 2 covers 2 by
                // 1 world units.
                var dest = new Rectangle(at.X, at.Y, length * texture.Width / longest * ppu.X, length * texture.Height / longest * ppu.Y);
                var colour = Tinted(p.Colour, effect.Tint);
                var tint = p.Glow ? Premultiplied.Glow(colour, p.Alpha) : Premultiplied.Colour(colour, p.Alpha);
                var source = new Rectangle(0, 0, texture.Width, texture.Height);
                // The half-size origin centres the quad on its position; the angle is negated
                // because Turn runs counter-clockwise with y up.
                quads.Draw(texture.Texture, source, dest, new Vector2(dest.Width, dest.Height) * 0.5f, -(rotation + p.Rotation), tint);
            }
        }
    }

    /// <summary>
    /// Multiplies channel by channel, with 255 leaving a channel unchanged: 200 tinted by 128 gives
    /// 100.
    /// </summary>
    private static Rgba Tinted(Rgba colour, Rgba tint) => new(
        (byte)(colour.R * tint.R / 255), (byte)(colour.G * tint.G / 255), (byte)(colour.B * tint.B / 255), (byte)(colour.A * tint.A / 255));

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        if (degrees == 0)
            return v;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
