using System.Numerics;
using Cratewing.Desktop.Display;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>Draws world sprites: placed, turned and scaled with their object, tinted, mirrored by flip or negative scale.</summary>
internal sealed class SpritePainter(TextureBank textures)
{
    public void Draw(IReadOnlyList<SpriteDraw> sprites, WorldView view)
    {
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
            Raylib.DrawTexturePro(texture.Texture, source, dest, new Vector2(dest.Width, dest.Height) * 0.5f, -rotation, Premultiplied.Colour(sprite.Tint));
        }
    }
}
