using Cratewing.Art;
using Cratewing.Desktop.Cache;
using Raylib_cs;
using ILog = Cratewing.Platform.Services.ILog;

namespace Cratewing.Desktop.Display;

/// <summary>
/// The window's icon: the player's first plane from the picture catalogue, centred on a square of
/// clear pixels (task bars want square icons and would squash the wide plane otherwise).
/// </summary>
internal static class WindowIcon
{
    public const string PictureName = AppIcon.PictureName;

    /// <summary>The icon's pixels from the cache, or baked and cached when it holds no good copy.</summary>
    internal static byte[] Cached(PictureCache cache, ILog log)
    {
        var info = PictureCatalogue.Describe(PictureName);
        var side = Math.Max(info.Width, info.Height);
        var path = Path.Combine(cache.Folder, "window-icon.icon");
        var key = cache.KeyFor($"window icon {info}");
        using (var file = CacheFile.Open(path, key))
        {
            if (file != null && file.ContentLength == (long)side * side * 4)
            {
                var read = new byte[side * side * 4];
                if (file.Read(read) && file.ReadWhole)
                    return read;
            }
        }
        var pixels = Baked();
        try
        {
            cache.StoreBeside(path, key, pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            new CacheFailures(log).Report(cache.Folder, e);
        }
        return pixels;
    }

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

    /// <summary>The icon's pixels baked afresh, for a window with no cache to read them from.</summary>
    internal static byte[] Baked() => SquarePixels(PictureCatalogue.Bake(PictureName), out _);

    /// <summary>Hands the icon's square pixels (<see cref="Cached"/> or <see cref="Baked"/>) to the open window, which keeps its own copy.</summary>
    public static unsafe void Set(byte[] pixels)
    {
        var side = (int)Math.Sqrt(pixels.Length / 4);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
