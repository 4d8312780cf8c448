/*
 * Lists recipes for the sky, clouds and landscape strips, pairing each name and size with the code
 * that draws it. The sky is painted here, while CloudArt and LandscapeArt draw the rest.
 */
namespace Cratewing.Art;

/// <summary>The sky, the clouds and the layers that drift past at different speeds.</summary>
internal static class SceneryPictures
{
    public const int LayerWidth = 2048;

    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.Scenery("sky", 16, 512, Sky).With(i => i with { Opaque = true, TilesHorizontally = true }),
        PictureRecipe.Scenery("cloud_big", 320, 144, p => CloudArt.Draw(p, 320f, 144f, 0)),
        PictureRecipe.Scenery("cloud_medium", 256, 120, p => CloudArt.Draw(p, 256f, 120f, 1)),
        PictureRecipe.Scenery("cloud_small", 176, 84, p => CloudArt.Draw(p, 176f, 84f, 2)),
        Layer("hills_far", LandscapeArt.FarHeight, LandscapeArt.FarHills),
        Layer("hills_near", 512, LandscapeArt.NearHills),
        Layer("fog", 256, LandscapeArt.Fog),
        Layer("grass", 160, LandscapeArt.Grass),
    ];

    /// <summary>
    /// Every strip made here is marked as tiling sideways, so its drawing must join up at the left
    /// and right ends.
    /// </summary>
    private static PictureRecipe Layer(string name, int height, Action<Painter> draw) =>
        PictureRecipe.Scenery(name, LayerWidth, height, draw).With(i => i with { TilesHorizontally = true });

    /// <summary>
    /// The colour changes only with height, so 16 columns are enough and the strip tiles with no
    /// seam.
    /// </summary>
    private static void Sky(Painter p) =>
        p.Fill(
            Shape.Rect(0f, 0f, 16f, 512f),
            Paint.Vertical(0f, 512f, new(0f, Palette.SkyTop), new(0.55f, Palette.SkyMid), new(1f, Palette.SkyHorizon)));
}
