/*
 * Checks the window icon: a baked picture centred on a transparent square, and its round trip
 * through the cache on disk. SquarePixels does the layout, and Cached returns those pixels from a
 * good cache file or bakes them and writes the file again.
 */
using Cratewing.Art;
using Cratewing.Desktop.Cache;
using Cratewing.Desktop.Display;
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop;

public class WindowIconTests
{
    [Fact]
    public void The_icon_is_the_plane_centred_on_a_clear_square()
    {
        var plane = PictureCatalogue.Bake(WindowIcon.PictureName);
        var pixels = WindowIcon.SquarePixels(plane, out var side);

        Assert.Equal(Math.Max(plane.Width, plane.Height), side);
        Assert.Equal(side * side * 4, pixels.Length);
        // Integer division puts an odd leftover pixel below or to the right of the picture.
        var top = (side - plane.Height) / 2;
        var left = (side - plane.Width) / 2;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var inside = x >= left && x < left + plane.Width && y >= top && y < top + plane.Height;
                var expected = inside ? plane.Pixels.AsSpan(((y - top) * plane.Width + x - left) * 4, 4) : new byte[4];
                Assert.True(expected.SequenceEqual(pixels.AsSpan((y * side + x) * 4, 4)), $"pixel {x},{y}");
            }
        }
        // Guards the loop above, which would also pass if the picture were entirely clear.
        Assert.Contains(plane.Pixels.Where((_, i) => i % 4 == 3), a => a > 0);
    }

    [Fact]
    public void The_icon_is_baked_once_then_read_back_from_the_cache_and_baked_again_when_its_file_is_damaged()
    {
        using var folder = new TempFolder();
        var cache = new PictureCache(folder.Path, RecipeKeys.ForThisBuild());
        var log = new MemoryLog();
        var baked = WindowIcon.SquarePixels(PictureCatalogue.Bake(WindowIcon.PictureName), out _);

        var first = WindowIcon.Cached(cache, log);
        var file = Directory.GetFiles(folder.Path).Single();
        var written = File.GetLastWriteTimeUtc(file);
        var read = WindowIcon.Cached(cache, log);
        // Compared before the file is damaged below; an unchanged write time shows that the second
        // call left the good file alone.
        var untouched = File.GetLastWriteTimeUtc(file) == written;
        var bytes = File.ReadAllBytes(file);
        // Pixels make up the end of the file, so flipping the last byte spoils picture data and
        // leaves the length as it was. The cache has to notice this from the content.
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
        var remade = WindowIcon.Cached(cache, log);

        Assert.Equal(baked, first);
        Assert.Equal(baked, read);
        Assert.True(untouched, "a good icon in the cache was written again");
        Assert.Equal(baked, remade);
        // The right pixels could come from memory alone, so the file's tail is read to prove that
        // the repair was written too.
        Assert.Equal(baked, File.ReadAllBytes(file)[^baked.Length..]);
    }
}
