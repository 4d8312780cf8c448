using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>
/// A sprite as this frame draws it: its picture, the part of the picture, and where it lands (centred on
/// <see cref="Dest"/>'s corner, turned by <see cref="Rotation"/>). An upright one, not turned and not
/// mirrored top to bottom, can be drawn in part: <see cref="ShownRows"/> and <see cref="OpaqueRows"/>
/// give its rows on the screen.
/// </summary>
internal readonly record struct PlacedSprite(PictureTexture Texture, Rectangle Source, Rectangle Dest, float Rotation, Color Tint)
{
    public bool Upright => Rotation % 360 == 0 && Source.Height > 0;

    public float Left => Dest.X - Dest.Width / 2;

    public float Right => Left + Dest.Width;

    public float Top => Dest.Y - Dest.Height / 2;

    public float Bottom => Top + Dest.Height;

    /// <summary>Whole pixels the sprite can touch, turned or not.</summary>
    public PixelRect Bounds()
    {
        var reach = Upright ? new System.Numerics.Vector2(Dest.Width, Dest.Height) * 0.5f
            : new System.Numerics.Vector2(0.5f * MathF.Sqrt(Dest.Width * Dest.Width + Dest.Height * Dest.Height));
        var left = (int)MathF.Floor(Dest.X - reach.X) - 1;
        var top = (int)MathF.Floor(Dest.Y - reach.Y) - 1;
        return new PixelRect(left, top, (int)MathF.Ceiling(Dest.X + reach.X) + 1 - left, (int)MathF.Ceiling(Dest.Y + reach.Y) + 1 - top);
    }

    /// <summary>
    /// The screen rows that can show anything: the picture's clear rows are left out but for a margin the
    /// filter may still reach from the rows that show; whole pixels, so nothing drawn changes.
    /// </summary>
    public (float Top, float Bottom) ShownRows()
    {
        var rows = Texture.Rows;
        var margin = FilterReach();
        var perTexel = Dest.Height / Texture.Height;
        var top = rows.VisibleTop - margin <= 0 ? Top : MathF.Floor(Top + (rows.VisibleTop - margin) * perTexel);
        var bottom = rows.VisibleBottom + margin >= Texture.Height ? Bottom : MathF.Ceiling(Top + (rows.VisibleBottom + margin) * perTexel);
        return (MathF.Max(top, Top), MathF.Min(bottom, Bottom));
    }

    /// <summary>
    /// The screen rows that come out fully opaque, whatever is behind: the picture's opaque band, kept clear
    /// of its edges by the filter's reach where the band stops inside the picture; none when the sprite is
    /// tinted see-through or not upright.
    /// </summary>
    public (float Top, float Bottom) OpaqueRows()
    {
        var rows = Texture.Rows;
        if (!Upright || Tint.A != 255 || !rows.HasOpaqueBand)
            return (0, 0);
        var margin = FilterReach();
        var perTexel = Dest.Height / Texture.Height;
        var top = rows.OpaqueTop == 0 ? Top : Top + (rows.OpaqueTop + margin) * perTexel;
        var bottom = rows.OpaqueBottom == Texture.Height ? Bottom : Top + (rows.OpaqueBottom - margin) * perTexel;
        return bottom > top ? (top, bottom) : (0, 0);
    }

    /// <summary>
    /// How many picture rows a screen pixel's filtered colour can draw on: the bilinear filter's one on
    /// each side, doubled for each mipmap level a shrunken picture is read from, with room to spare.
    /// </summary>
    private int FilterReach()
    {
        var shrink = MathF.Max(Texture.Width / MathF.Abs(Dest.Width), Texture.Height / Dest.Height);
        var levels = Texture.Levels > 1 && shrink > 1 ? (int)MathF.Ceiling(MathF.Log2(shrink)) : 0;
        return 2 << Math.Min(levels, 16);
    }
}
