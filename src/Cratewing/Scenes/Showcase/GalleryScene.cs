/*
 * Builds all the gallery's pages up front and leaves it to GalleryPager to show one at a time.
 * Picture pages come from PictureCatalogue by category and then from WorldBook by world, both laid
 * out by PicturePage on a GalleryGrid. The effects and widget pages come from their own sample
 * classes. The pager's Pages, WorldParts and Titles are parallel lists, so adding a page means
 * adding one entry to each, in the same order.
 */
using System.Numerics;
using Cratewing.Art;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes.Worlds;
using Rgba = Cratewing.Platform.Visuals.Rgba;


namespace Cratewing.Scenes.Showcase;

/// <summary>
/// Every catalogue picture, a page per kind and a page per world, each with its name, and a page with every widget kind, for
/// reviewing the art and the interface. Extra world sprites can be scattered behind it for the drawing benchmark.
/// </summary>
public static class GalleryScene
{
    private static readonly Vector2 GridCentre = new(0, -20);
    /// <summary>
    /// Centred at y = -20, the area runs from -300 to 260, which keeps it clear of the heading at
    /// 322 and the help line at -334.
    /// </summary>
    private static readonly Vector2 GridArea = new(1220, 560);
    private static readonly Rgba Backdrop = new(52, 70, 104);
    private static readonly Rgba Ink = new(40, 48, 66);

    private static readonly (PictureCategory Category, string Title)[] Kinds =
    [
        (PictureCategory.World, "World pictures"),
        (PictureCategory.Scenery, "Scenery"),
        (PictureCategory.Effect, "Effects"),
        (PictureCategory.Ui, "Interface pictures"),
    ];

    public static void Build(Scene scene, int extraSprites, int firstPage = 0)
    {
        var camera = SceneKit.Camera(scene, Backdrop);
        if (extraSprites > 0)
            GallerySprites.Place(scene, extraSprites, camera.Get<Camera>()!);

        var canvas = SceneKit.Canvas(scene);
        var heading = SceneKit.Label(scene, canvas.Transform, "", new Vector2(0, 322), 34, bold: true);
        SceneKit.Label(scene, canvas.Transform, "Left and right arrows (or A and D) turn the page   •   Esc quits", new Vector2(0, -334), 20,
            new Rgba(220, 230, 245));

        var pager = canvas.Add(new GalleryPager { Heading = heading.Get<Label>(), FirstPage = firstPage });
        // Pictures that belong to a world are left out of the category pages, as they appear on
        // their world's own page below.
        var ofWorlds = WorldBook.OwnPictures.ToHashSet();
        foreach (var (category, title) in Kinds)
        {
            var names = PictureCatalogue.Names.Where(n => PictureCatalogue.Describe(n).Category == category && !ofWorlds.Contains(n)).ToList();
            // A category with nothing left after the filter gets no page, so the pager has no
            // blank stop there.
            if (names.Count == 0)
                continue;
            pager.Pages.Add(PicturePage(scene, canvas.Transform, names));
            // The null holds this page's place in the list; without it the effects would be
            // switched on with an earlier page.
            pager.WorldParts.Add(null);
            pager.Titles.Add(title);
        }
        for (var k = 0; k < WorldBook.All.Count; k++)
        {
            pager.Pages.Add(PicturePage(scene, canvas.Transform, [.. WorldBook.All[k].OwnPictures]));
            pager.WorldParts.Add(null);
            pager.Titles.Add($"World {k + 1}: {WorldBook.All[k].Title}");
        }
        // The effects live in the world, outside the canvas page, so hiding the page alone would
        // leave them playing. The pager gets both parts and switches them together.
        var (effectsPage, effects) = EffectSamples.Page(scene, canvas.Transform, camera.Get<Camera>()!);
        pager.Pages.Add(effectsPage);
        pager.WorldParts.Add(effects);
        pager.Titles.Add("Particle effects");
        pager.Pages.Add(WidgetSamples.Page(scene, canvas.Transform, GridCentre, GridArea));
        pager.WorldParts.Add(null);
        pager.Titles.Add("Widgets");

        // Stepping back from the first page is fine, as the pager wraps the number: page -1 of 10
        // becomes page 9.
        PageButton(scene, canvas.Transform, "icon_back", new Vector2(-590, 322), pager.Previous);
        PageButton(scene, canvas.Transform, "icon_next", new Vector2(590, 322), pager.Next);
        canvas.Add(new BackQuits());
    }

    /// <summary>
    /// Makes one page with a framed cell for each name, the picture in the upper part and its name
    /// along the bottom.
    /// </summary>
    private static SceneObject PicturePage(Scene scene, Transform canvas, List<string> names)
    {
        var page = scene.Create("page", canvas);
        var (centres, cell) = GalleryGrid.Cells(names.Count, GridCentre, GridArea);
        // Text grows with the cell between the limits: a cell 140 high gives 16.8, one of 100 or
        // less gives 12 and one of 150 or more gives 18.
        var nameSize = Math.Clamp(cell.Y * 0.12f, 12, 18);
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var slot = SceneKit.Image(scene, page.Transform, "panel_slot", centres[i], cell - new Vector2(8, 8), new Rgba(255, 255, 255, 235));
            // The space left for the picture after a margin and a strip for the name. A cell of
            // 244 x 140 leaves about 222 x 94.
            var room = cell - new Vector2(22, 22 + nameSize * 1.4f);
            var size = PictureSize.InPixels(name);
            // The tighter direction decides the scale, so the picture keeps its proportions. In a
            // room of 222 x 94, a 400 x 200 picture is scaled by 0.47, while a 100 x 50 one stops
            // at the limit of 1.5.
            var fit = MathF.Min(1.5f, MathF.Min(room.X / size.X, room.Y / size.Y));
            SceneKit.Image(scene, slot.Transform, name, new Vector2(0, nameSize * 0.7f), size * fit);
            // Long names shrink to stay inside their cell.
            var fitted = MathF.Min(nameSize, (cell.X - 16) / (name.Length * 0.55f));
            // Positioned with the full nameSize, not the shrunken one, so names line up along a
            // row whatever their length.
            SceneKit.Label(scene, slot.Transform, name, new Vector2(0, -cell.Y * 0.5f + 6 + nameSize * 0.7f), fitted, Ink, width: cell.X - 10);
        }
        return page;
    }

    private static void PageButton(Scene scene, Transform canvas, string icon, Vector2 at, Action onClick)
    {
        var button = SceneKit.Image(scene, canvas, "button_round_blue", at, new Vector2(64, 64));
        button.Add(new Button { OnClick = onClick });
        SceneKit.Image(scene, button.Transform, icon, Vector2.Zero, new Vector2(36, 36));
    }
}
