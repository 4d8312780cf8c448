namespace Cratewing.Art;

/// <summary>What the backend needs to know about a picture before (or without) baking it.</summary>
/// <param name="Name">The stable name the game asks for.</param>
/// <param name="Width">Width in pixels.</param>
/// <param name="Height">Height in pixels.</param>
/// <param name="Category">Where the picture is used.</param>
public sealed record PictureInfo(string Name, int Width, int Height, PictureCategory Category)
{
    /// <summary>
    /// The natural size: this many pixels make one world unit (the view is about ten units tall). Interface
    /// pictures share the same density, so they are sharp on a screen about a thousand pixels tall.
    /// </summary>
    public float PixelsPerUnit { get; init; } = PictureCatalogue.PixelsPerUnit;

    /// <summary>Every pixel is fully opaque, so the picture can be drawn without blending.</summary>
    public bool Opaque { get; init; }

    /// <summary>The right edge continues into the left edge, so copies side by side show no seam.</summary>
    public bool TilesHorizontally { get; init; }

    /// <summary>Border insets for stretching, for frames and bars that are drawn at many sizes.</summary>
    public NineSlice? Slice { get; init; }
}
