namespace Cratewing.Art;

/// <summary>
/// The pictures of the coast, winter and dusk worlds: sky, far and near layers, ground strip, map island,
/// and each world's moving detail. The layers are drawn in the meadow's 2048-wide coordinates and baked
/// at a lower density (far layers at 37.5 pixels a unit, near layers and ground at 62.5): the far layers
/// are hazy by nature and the near ones pass quickly, and it keeps three more worlds inside the memory and
/// cache budget of one. Their world size, and so the drift and the joins, are the meadow's.
/// </summary>
internal static class WorldPictures
{
    public const float FarScale = 0.375f;
    public const float NearScale = 0.625f;

    /// <summary>Far layers are this tall in layer coordinates; they reach down behind the near layers' tops.</summary>
    public const int FarHeight = 560;

    /// <summary>Near layers are this tall; their lower edge is hidden behind the ground strip.</summary>
    public const int NearHeight = 384;

    public const int GroundHeight = 160;

    public static IEnumerable<PictureRecipe> All =>
    [
        Sky("coast_sky", Colour.Hex(0x2FA6E6), Colour.Hex(0x86D8F6), Colour.Hex(0xFFF4D2)),
        Layer("coast_far", FarScale, FarHeight, CoastArt.Far),
        Layer("coast_near", NearScale, NearHeight, CoastArt.Near),
        Layer("coast_ground", NearScale, GroundHeight, CoastArt.Ground),
        Sky("winter_sky", Colour.Hex(0x7C9AD6), Colour.Hex(0xBCD0EE), Colour.Hex(0xF1F6FD)),
        Layer("winter_far", FarScale, FarHeight, WinterArt.Far),
        Layer("winter_near", NearScale, NearHeight, WinterArt.Near),
        Layer("winter_ground", NearScale, GroundHeight, WinterArt.Ground),
        Sky("dusk_sky", Colour.Hex(0xB8A4EC), Colour.Hex(0xFFBCC6), Colour.Hex(0xFFE3AE)),
        Layer("dusk_far", FarScale, FarHeight, DuskArt.Far),
        Layer("dusk_near", NearScale, NearHeight, DuskArt.Near),
        Layer("dusk_ground", NearScale, GroundHeight, DuskArt.Ground),
        .. WorldMaps.All,
        .. DetailArt.All,
    ];

    private static PictureRecipe Sky(string name, Colour top, Colour mid, Colour horizon) =>
        PictureRecipe.Scenery(name, 16, 512, p => p.Fill(
            Shape.Rect(0f, 0f, 16f, 512f),
            Paint.Vertical(0f, 512f, new(0f, top), new(0.55f, mid), new(1f, horizon))))
        .With(i => i with { Opaque = true, TilesHorizontally = true });

    /// <summary>A layer drawn in 2048-wide coordinates and baked at <paramref name="scale"/> of the meadow's density.</summary>
    private static PictureRecipe Layer(string name, float scale, int height, Action<Painter> draw) =>
        PictureRecipe.Scenery(name, (int)(SceneryPictures.LayerWidth * scale), (int)(height * scale), p =>
        {
            using var _ = p.Place(0f, 0f, scale);
            draw(p);
        }).With(i => i with { TilesHorizontally = true, PixelsPerUnit = PictureCatalogue.PixelsPerUnit * scale });
}
