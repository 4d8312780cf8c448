using System.Numerics;
using Cratewing.Art;

namespace Cratewing.Scenes;

/// <summary>The size a catalogue picture is drawn for, so scenes place pictures at their natural size.</summary>
public static class PictureSize
{
    /// <summary>Width and height in world units.</summary>
    /// <exception cref="KeyNotFoundException">The catalogue has no picture of that name: a scene-building mistake.</exception>
    public static Vector2 InWorld(string picture)
    {
        var info = PictureCatalogue.Describe(picture);
        return new Vector2(info.Width, info.Height) / info.PixelsPerUnit;
    }

    /// <summary>Width and height in pixels.</summary>
    /// <exception cref="KeyNotFoundException">The catalogue has no picture of that name: a scene-building mistake.</exception>
    public static Vector2 InPixels(string picture)
    {
        var info = PictureCatalogue.Describe(picture);
        return new Vector2(info.Width, info.Height);
    }
}
