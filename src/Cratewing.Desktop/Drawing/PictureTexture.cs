using Cratewing.Art;
using Raylib_cs;

namespace Cratewing.Desktop.Drawing;

/// <summary>A picture on the graphics card, with what drawing needs to know about it.</summary>
internal sealed class PictureTexture(Texture2D texture, PictureInfo info)
{
    public Texture2D Texture { get; } = texture;

    public PictureInfo Info { get; } = info;

    public int Width => Texture.Width;

    public int Height => Texture.Height;
}
