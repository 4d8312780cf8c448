using Cratewing.Art;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>A picture on the graphics card, with what drawing needs to know about it.</summary>
internal sealed class PictureTexture(Texture2D texture, PictureInfo info, PictureRows rows, bool centreOpaque = false)
{
    public Texture2D Texture { get; } = texture;

    public PictureInfo Info { get; } = info;

    /// <summary>Which rows show and which are opaque right across.</summary>
    public PictureRows Rows { get; } = rows;

    /// <summary>A framed picture whose middle patch is opaque throughout.</summary>
    public bool CentreOpaque { get; } = centreOpaque;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Mipmap levels on the card, the picture itself included.</summary>
    public int Levels => Texture.Mipmaps;
}
