namespace Cratewing.Desktop.Drawing;

/// <summary>
/// Which rows of a picture show anything and which are opaque right across: rows above
/// <see cref="VisibleTop"/> and from <see cref="VisibleBottom"/> down are clear, and the rows from
/// <see cref="OpaqueTop"/> to <see cref="OpaqueBottom"/> (the longest such run) hide whatever lies behind.
/// Drawing leaves out clear rows and what opaque rows hide, so a frame fills fewer pixels.
/// </summary>
public readonly record struct PictureRows(int VisibleTop, int VisibleBottom, int OpaqueTop, int OpaqueBottom)
{
    public bool HasOpaqueBand => OpaqueBottom > OpaqueTop;

    /// <summary>Reads the rows of a picture from its RGBA pixels, top row first.</summary>
    public static PictureRows Of(int width, int height, ReadOnlySpan<byte> rgba)
    {
        int visibleTop = height, visibleBottom = 0, runStart = 0, bestTop = 0, bestBottom = 0;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            var any = false;
            var all = true;
            for (var i = 3; i < row.Length && (all || !any); i += 4)
            {
                any |= row[i] != 0;
                all &= row[i] == 255;
            }
            if (any)
            {
                visibleTop = Math.Min(visibleTop, y);
                visibleBottom = y + 1;
            }
            if (!all)
            {
                runStart = y + 1;
            }
            else if (y + 1 - runStart > bestBottom - bestTop)
            {
                (bestTop, bestBottom) = (runStart, y + 1);
            }
        }
        return visibleTop >= visibleBottom ? new PictureRows(0, 0, 0, 0) : new PictureRows(visibleTop, visibleBottom, bestTop, bestBottom);
    }
}
