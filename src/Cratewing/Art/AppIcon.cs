namespace Cratewing.Art;

/// <summary>
/// The game's icon at any size: the player's first plane painted afresh to fit a square, so a desktop's
/// large icons are drawn sharp instead of scaled up from the window's small one.
/// </summary>
public static class AppIcon
{
    public const string PictureName = "plane_scarlet";

    /// <summary>The sizes a desktop entry ships, in pixels a side.</summary>
    public static IReadOnlyList<int> DesktopSizes { get; } = [64, 128, 256];

    /// <summary>Straight-alpha RGBA, <paramref name="side"/> pixels square, the plane centred with a small margin.</summary>
    public static Picture Paint(int side)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(side, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(side, 1024);
        var info = PictureCatalogue.Describe(PictureName);
        var scale = side * 0.94f / Math.Max(info.Width, info.Height);
        var icon = new Picture(side, side);
        var painter = new Painter(icon);
        using (painter.Place((side - (info.Width * scale)) / 2f, (side - (info.Height * scale)) / 2f, scale))
            PictureCatalogue.Draw(PictureName, painter);
        return icon;
    }
}
