using Cratewing.Art;
using Raylib_cs;

namespace Cratewing.Desktop.Display;

/// <summary>
/// The window's icon: the player's first plane from the picture catalogue, centred on a square of
/// clear pixels (task bars want square icons and would squash the wide plane otherwise).
/// </summary>
internal static class WindowIcon
{
    public const string PictureName = AppIcon.PictureName;

    /// <summary>Straight-alpha RGBA of the picture centred in a square as wide as its longer side.</summary>
    public static byte[] SquarePixels(Picture picture, out int side)
    {
        side = Math.Max(picture.Width, picture.Height);
        var square = new byte[side * side * 4];
        var left = (side - picture.Width) / 2;
        var top = (side - picture.Height) / 2;
        var row = picture.Width * 4;
        for (var y = 0; y < picture.Height; y++)
            Array.Copy(picture.Pixels, y * row, square, ((top + y) * side + left) * 4, row);
        return square;
    }

    /// <summary>Bakes the icon and hands it to the open window, which keeps its own copy.</summary>
    public static unsafe void Set()
    {
        var pixels = SquarePixels(PictureCatalogue.Bake(PictureName), out var side);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
