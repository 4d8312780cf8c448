using System.Numerics;
using Cratewing.Desktop.Art;

namespace Cratewing.Desktop.Scenes;

/// <summary>The size a catalogue picture is drawn for, so scenes place pictures at their natural size.</summary>
public static class PictureSize
{
    /// <summary>Width and height in world units; a unit square for a name the catalogue does not have.</summary>
    public static Vector2 InWorld(string picture)
    {
        if (!PictureCatalogue.Names.Contains(picture))
            return Vector2.One;
        var info = PictureCatalogue.Describe(picture);
        return new Vector2(info.Width, info.Height) / info.PixelsPerUnit;
    }

    /// <summary>Width and height in pixels; a small square for a name the catalogue does not have.</summary>
    public static Vector2 InPixels(string picture)
    {
        if (!PictureCatalogue.Names.Contains(picture))
            return new Vector2(64, 64);
        var info = PictureCatalogue.Describe(picture);
        return new Vector2(info.Width, info.Height);
    }
}
