namespace Cratewing.Art;

/// <summary>Every picture of the game, drawn in code. Baking is deterministic and safe to run in parallel.</summary>
public static class PictureCatalogue
{
    /// <summary>Pixels per world unit that world pictures are drawn for.</summary>
    public const float PixelsPerUnit = 100f;

    private static readonly PictureRecipe[] Ordered =
    [
        .. PlanePictures.All,
        .. EnemyPictures.All,
        .. ShotPictures.All,
        .. TargetPictures.All,
        .. PickupPictures.All,
        .. SceneryPictures.All,
        .. WorldPictures.All,
        .. EffectPictures.All,
        .. ButtonPictures.All,
        .. IconPictures.All,
        .. MenuPictures.All,
        .. MapPictures.All,
        .. ControlPictures.All,
        .. MenuPagePictures.All,
    ];

    private static readonly Dictionary<string, PictureRecipe> Recipes = Index(Ordered);

    /// <summary>Every picture name, grouped by theme.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Ordered.Select(r => r.Info.Name)];

    public static PictureInfo Describe(string name) => Find(name).Info;

    public static Picture Bake(string name)
    {
        var recipe = Find(name);
        var picture = new Picture(recipe.Info.Width, recipe.Info.Height);
        recipe.Draw(new Painter(picture, recipe.Info.TilesHorizontally));
        return picture;
    }

    /// <summary>Draws a picture's recipe with a painter of the caller's, under whatever placement it holds.</summary>
    internal static void Draw(string name, Painter painter) => Find(name).Draw(painter);

    private static PictureRecipe Find(string name) =>
        Recipes.TryGetValue(name, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"There is no picture named '{name}'.");

    private static Dictionary<string, PictureRecipe> Index(PictureRecipe[] ordered)
    {
        var recipes = new Dictionary<string, PictureRecipe>(StringComparer.Ordinal);
        foreach (var recipe in ordered)
        {
            if (!recipes.TryAdd(recipe.Info.Name, recipe))
            {
                throw new InvalidOperationException($"Two pictures are named '{recipe.Info.Name}'.");
            }
        }

        return recipes;
    }
}
