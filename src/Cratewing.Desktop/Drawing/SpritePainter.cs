using System.Numerics;
using Cratewing.Desktop.Display;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Draws world sprites: placed, turned and scaled with their object, tinted, mirrored by flip or negative
/// scale. An upright sprite is drawn only over the rows that show: its picture's clear rows are left
/// out, and so are the rows a sprite in front hides under opaque rows of its own (<see cref="SpriteCover"/>),
/// so the landscape's layers do not fill the screen several times over. The rows are cut by the scissor,
/// not by a smaller quad, so every pixel drawn is sampled exactly as before and the picture on the screen
/// is the same to the bit.
/// </summary>
internal sealed class SpritePainter(TextureBank textures, Quads quads, Scissor scissor)
{
    private readonly DrawList<PlacedSprite> _placed = new();
    private readonly SpriteCover _cover = new();

    /// <summary>Draws the sprites, those under the widgets' <paramref name="cover"/> in pieces around it.</summary>
    public void Draw(DrawList<SpriteDraw> sprites, WorldView view, ScreenCover cover)
    {
        Place(sprites, view);
        _cover.Gather(_placed, view.Box);
        for (var i = 0; i < _placed.Count; i++)
        {
            ref readonly var p = ref _placed[i];
            if (p.Upright)
            {
                var (top, bottom) = p.ShownRows();
                bottom = MathF.Min(bottom, _cover.HiddenFrom(i, p.Left, p.Right, bottom));
                if (bottom <= top)
                    continue;
                if (top > p.Top || bottom < p.Bottom)
                    scissor.ClipRows((int)MathF.Floor(top), (int)MathF.Ceiling(bottom));
                else
                    scissor.Clip(null);
            }
            else
            {
                scissor.Clip(null);
            }
            // The world is drawn before every widget.
            var pieces = cover.PiecesOf(p.Bounds(), order: -1);
            for (var k = 0; k < Math.Max(pieces, 1) && pieces != 0; k++)
            {
                if (pieces > 0)
                    scissor.Piece = cover.Piece(k);
                quads.Draw(p.Texture.Texture, p.Source, p.Dest, new Vector2(p.Dest.Width, p.Dest.Height) * 0.5f, -p.Rotation, p.Tint);
            }
            scissor.Piece = null;
        }
        scissor.Clip(null);
    }

    private void Place(DrawList<SpriteDraw> sprites, WorldView view)
    {
        _placed.Clear();
        var ppu = view.PixelsPerUnit;
        for (var i = 0; i < sprites.Count; i++)
        {
            var (sprite, position, rotation, scale, _) = sprites[i];
            var size = sprite.Size * scale;
            var width = MathF.Abs(size.X);
            var height = MathF.Abs(size.Y);
            var centre = new Vector2(position.X, position.Y);
            if (width <= 0 || height <= 0 || !view.CanSee(centre, 0.75f * MathF.Max(width, height)))
                continue;
            var texture = textures.Find(sprite.Picture);
            var flipX = sprite.FlipX ^ (size.X < 0);
            var source = new Rectangle(0, 0, flipX ? -texture.Width : texture.Width, size.Y < 0 ? -texture.Height : texture.Height);
            var at = view.ToPixels(centre);
            var dest = new Rectangle(at.X, at.Y, width * ppu.X, height * ppu.Y);
            // The world turns counter-clockwise with y up; the screen's y points down.
            _placed.Add(new PlacedSprite(texture, source, dest, rotation, Premultiplied.Colour(sprite.Tint)));
        }
    }
}
