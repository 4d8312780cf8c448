/*
 * Lists the friendly planes as recipes by joining colour schemes to three drawing routines, for
 * propeller plane, biplane and jet. Each routine serves one full-size plane and one co-pilot,
 * which differ in livery and scale only. Building the list paints nothing, as the drawing runs
 * when a recipe's Draw is called.
 */
namespace Cratewing.Art;

/// <summary>The player's planes, the co-pilots and the laser squad, all facing right.</summary>
internal static class PlanePictures
{
    public static readonly PlaneLivery Scarlet = new(
        Palette.Cherry.Lighter(0.2f), Palette.Red, Palette.RedDeep, Palette.Cream, Palette.CreamDeep, Palette.WoodDeep, Palette.Yellow);

    private static readonly PlaneLivery Azure = new(
        Palette.SkyBlue.Lighter(0.2f), Palette.Blue, Palette.BlueDeep, Palette.Lemon, Palette.Yellow, Palette.OrangeDeep, Colour.White);

    private static readonly PlaneLivery Mint = new(
        Colour.White, Palette.SteelLight, Palette.Steel, Palette.Lime, Palette.Green, Palette.GreenDeep, Palette.Green);

    private static readonly PlaneLivery Tangerine = new(
        Palette.Lemon, Palette.Orange, Palette.OrangeDeep, Palette.SkyBlue, Palette.Blue, Palette.BlueDeep, Colour.White);

    private static readonly PlaneLivery Bubblegum = new(
        Palette.Pink.Lighter(0.3f), Palette.Pink, Palette.PinkDeep, Palette.Violet, Palette.Purple, Palette.PurpleDeep, Colour.White);

    private static readonly PlaneLivery Sunny = new(
        Palette.Lemon, Palette.Yellow, Palette.GoldDeep, Palette.Cherry, Palette.Red, Palette.RedDeep, Palette.Red);

    /// <summary>
    /// Each read builds new recipes, so keep the result if the same instances are needed again.
    /// </summary>
    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.World("plane_scarlet", 180, 112, p => PropPlaneArt.Draw(p, Scarlet)),
        PictureRecipe.World("plane_azure", 180, 112, p => BiplaneArt.Draw(p, Azure)),
        PictureRecipe.World("plane_mint", 180, 112, p => JetArt.Draw(p, Mint)),
        Copilot("copilot_tangerine", p => PropPlaneArt.Draw(p, Tangerine)),
        Copilot("copilot_bubblegum", p => BiplaneArt.Draw(p, Bubblegum)),
        Copilot("copilot_sunny", p => JetArt.Draw(p, Sunny)),
        PictureRecipe.World("laser_squad", 192, 160, LaserSquadArt.Draw),
    ];

    /// <summary>
    /// Co-pilots reuse the art made for a 180 × 112 box on a smaller picture.
    /// </summary>
    private static PictureRecipe Copilot(string name, Action<Painter> draw) =>
        PictureRecipe.World(name, 112, 70, p =>
        {
            // The scale of 112 / 180, about 0.622, turns the design's height of 112 into 69.7,
            // which fits the 70 pixels. The placement is held until the drawing has finished and
            // is then put back.
            using var _ = p.Place(0f, 0f, 112f / 180f);
            draw(p);
        });
}
