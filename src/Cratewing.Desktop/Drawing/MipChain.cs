namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Halved copies of a picture down to one pixel, each the 2×2 average of the one before, laid one after
/// another as the graphics card takes them. Made on the CPU while baking, because the software drivers
/// of machines without a graphics card make them far more slowly at start-up.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a picture of this size has, itself included.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>How many bytes all levels of a picture of this size take.</summary>
    public static int ByteCount(int width, int height)
    {
        var total = 0;
        for (var (w, h) = (width, height); ; (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2)))
        {
            total += w * h * 4;
            if (w == 1 && h == 1)
                return total;
        }
    }

    /// <summary>All levels of premultiplied RGBA pixels; the first is a copy of the picture.</summary>
    public static byte[] Build(byte[] rgba, int width, int height)
    {
        var chain = new byte[ByteCount(width, height)];
        rgba.AsSpan(0, width * height * 4).CopyTo(chain);
        var (sourceAt, sourceWidth, sourceHeight) = (0, width, height);
        var at = width * height * 4;
        while (sourceWidth > 1 || sourceHeight > 1)
        {
            var w = Math.Max(1, sourceWidth / 2);
            var h = Math.Max(1, sourceHeight / 2);
            Halve(chain.AsSpan(sourceAt, sourceWidth * sourceHeight * 4), sourceWidth, sourceHeight, chain.AsSpan(at, w * h * 4), w, h);
            (sourceAt, sourceWidth, sourceHeight) = (at, w, h);
            at += w * h * 4;
        }
        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, Span<byte> target, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var y0 = Math.Min(y * 2, sourceHeight - 1);
            var y1 = Math.Min(y * 2 + 1, sourceHeight - 1);
            for (var x = 0; x < width; x++)
            {
                var x0 = Math.Min(x * 2, sourceWidth - 1);
                var x1 = Math.Min(x * 2 + 1, sourceWidth - 1);
                var a = (y0 * sourceWidth + x0) * 4;
                var b = (y0 * sourceWidth + x1) * 4;
                var c = (y1 * sourceWidth + x0) * 4;
                var d = (y1 * sourceWidth + x1) * 4;
                var o = (y * width + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                    target[o + channel] = (byte)((source[a + channel] + source[b + channel] + source[c + channel] + source[d + channel] + 2) >> 2);
            }
        }
    }
}
