/*
 * Paints the icon at each desktop size, has raylib encode it in memory and writes the PNG files,
 * reporting the expected failures through the log and a false result.
 */
using Cratewing.Art;
using Cratewing.Platform.Services;
using Raylib_cs;

namespace Cratewing.Desktop.Launch;

/// <summary>Writes the game's icon as <c>cratewing-SIZE.png</c> for each size a desktop entry ships.</summary>
internal static class IconExport
{
    public static string FileName(int side) => $"cratewing-{side}.png";

    /// <summary>
    /// The first failure ends the loop: icons already written stay in the folder, and existing
    /// files of the same names are overwritten.
    /// </summary>
    public static bool Write(string folder, ILog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var side in AppIcon.DesktopSizes)
            {
                var path = Path.Combine(folder, FileName(side));
                File.WriteAllBytes(path, Encode(AppIcon.Paint(side)));
                log.Write($"Wrote the icon {path}.");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            log.Write($"Could not write the icons into {folder}: {e.Message}");
            return false;
        }
    }

    /// <summary>PNG bytes of a straight-alpha RGBA picture; raylib encodes on the CPU, so no window is needed.</summary>
    private static unsafe byte[] Encode(Picture picture)
    {
        var size = 0;
        // raylib reads the file type as a C string, so the closing zero is needed.
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        byte* png;
        // Pinned so the garbage collector cannot move the pixels while raylib reads them through a
        // raw pointer.
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            png = Raylib.ExportImageToMemory(image, type, &size);
        }
        // Write catches this exception type, so a failed encoding becomes a log line and false.
        if (png == null)
            throw new InvalidOperationException("the picture could not be encoded");
        try
        {
            // Copied into a managed array before the finally block frees raylib's buffer.
            return new ReadOnlySpan<byte>(png, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }
}
