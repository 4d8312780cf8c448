/*
 * Pairs a picture's description with the code that paints it, so size and category can be read
 * without running Draw; the four factories differ only in the category they set.
 */
namespace Cratewing.Art;

/// <summary>A picture's description and the code that draws it.</summary>
internal sealed record PictureRecipe(PictureInfo Info, Action<Painter> Draw)
{
    public static PictureRecipe World(string name, int width, int height, Action<Painter> draw) =>
        new(new PictureInfo(name, width, height, PictureCategory.World), draw);

    public static PictureRecipe Scenery(string name, int width, int height, Action<Painter> draw) =>
        new(new PictureInfo(name, width, height, PictureCategory.Scenery), draw);

    public static PictureRecipe Effect(string name, int width, int height, Action<Painter> draw) =>
        new(new PictureInfo(name, width, height, PictureCategory.Effect), draw);

    public static PictureRecipe Ui(string name, int width, int height, Action<Painter> draw) =>
        new(new PictureInfo(name, width, height, PictureCategory.Ui), draw);

    /// <summary>
    /// Gives back a copy with the changed description and the same Draw; the recipe it is called on
    /// keeps its old Info.
    /// </summary>
    public PictureRecipe With(Func<PictureInfo, PictureInfo> change) => this with { Info = change(Info) };
}
