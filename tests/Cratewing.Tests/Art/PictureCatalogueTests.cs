/*
 * Checks the picture catalogue as a whole: names, sizes, cover, repeatable baking and stretch
 * insets for each name, then seams for scenery layers and edges for planes. Pictures come from
 * BakedPictures, which bakes the entire catalogue on first use and shares the result, so tests
 * here must only read the pixels. A new catalogue name joins the per-name checks by itself, but a
 * new scenery layer has to be added to Layers by hand.
 */
using Cratewing.Art;

namespace Cratewing.Tests.Art;

public sealed class PictureCatalogueTests
{
    public static TheoryData<string> Names => BakedPictures.Names;

    public static TheoryData<string> Layers => ["hills_far", "hills_near", "fog", "grass"];

    [Fact]
    public void Names_are_unique_lower_snake_case()
    {
        Assert.Equal(PictureCatalogue.Names.Count, PictureCatalogue.Names.Distinct().Count());
        // Underscores may only join non-empty parts: "hills_far" passes, while "Hills", "fog_" and
        // "a__b" fail.
        Assert.All(PictureCatalogue.Names, n => Assert.Matches("^[a-z][a-z0-9]*(_[a-z0-9]+)*$", n));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_picture_bakes_at_its_stated_size(string name)
    {
        var info = PictureCatalogue.Describe(name);
        var picture = BakedPictures.Get(name);

        Assert.Equal(name, info.Name);
        Assert.Equal(info.Width, picture.Width);
        Assert.Equal(info.Height, picture.Height);
        Assert.Equal(info.Width * info.Height * 4, picture.Pixels.Length);
        Assert.True(info.PixelsPerUnit > 0f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_picture_has_solid_parts_and_clear_parts_unless_it_is_opaque(string name)
    {
        var info = PictureCatalogue.Describe(name);
        var alphas = Alphas(BakedPictures.Get(name)).ToList();

        // Soft effects, the fog and the stick's ring peak a little below full cover.
        Assert.True(alphas.Max() >= 200, $"the most solid pixel has alpha {alphas.Max()}");
        if (info.Opaque)
        {
            Assert.All(alphas, a => Assert.Equal(255, a));
        }
        else
        {
            Assert.Contains((byte)0, alphas);
        }
    }

    /// <summary>
    /// The shared copy was baked in parallel with the others and this one is baked afresh, so state
    /// leaking from one bake into another can show up here as differing pixels.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Baking_again_gives_the_same_pixels(string name) =>
        Assert.Equal(BakedPictures.Get(name).Pixels, PictureCatalogue.Bake(name).Pixels);

    [Theory]
    [MemberData(nameof(Names))]
    public void Stretch_insets_fit_inside_the_picture(string name)
    {
        var info = PictureCatalogue.Describe(name);
        // Pictures without stretch insets pass with nothing to check.
        if (info.Slice is { } slice)
        {
            Assert.True(slice.Left >= 0 && slice.Right >= 0 && slice.Top >= 0 && slice.Bottom >= 0);
            // Strictly less, so at least one column is left between the insets to stretch.
            Assert.True(slice.Left + slice.Right < info.Width);
            Assert.True(slice.Top + slice.Bottom < info.Height || (slice.Top == 0 && slice.Bottom == 0));
        }
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_scenery_layer_runs_on_from_its_right_edge_into_its_left(string name)
    {
        var info = PictureCatalogue.Describe(name);
        var picture = BakedPictures.Get(name);

        Assert.Equal(PictureCategory.Scenery, info.Category);
        Assert.True(info.TilesHorizontally);

        // A shape cut off at one side, or a horizon at different heights, makes the step across the seam stand
        // out from the steps beside it.
        var seam = ColumnStep(picture, picture.Width - 1, 0);
        var beside = MathF.Max(ColumnStep(picture, picture.Width - 2, picture.Width - 1), ColumnStep(picture, 0, 1));
        // The seam may be twice as rough as the rougher neighbouring step, plus one level so that
        // almost flat edges do not fail on rounding: with 3 beside it, up to 7 passes.
        Assert.True(seam <= (2f * beside) + 1f, $"the step across the seam is {seam} of 255, beside it {beside}");
    }

    public static TheoryData<string> Planes => [.. PictureCatalogue.Names.Where(n => n is "enemy_raider" or "enemy_bomber" or "enemy_interceptor"
        || n.StartsWith("plane_", StringComparison.Ordinal) || n.StartsWith("copilot_", StringComparison.Ordinal))];

    // A nose or tail that runs past the picture's box is cut flat along its edge.
    [Theory]
    [MemberData(nameof(Planes))]
    public void A_plane_is_not_cut_flat_by_its_pictures_edge(string name)
    {
        var picture = BakedPictures.Get(name);
        // Only pixels at least half solid count, so soft edge pixels are ignored, and up to two
        // rows let a pointed tip touch the side.
        var left = Enumerable.Range(0, picture.Height).Count(y => picture.AlphaAt(0, y) >= 128);
        var right = Enumerable.Range(0, picture.Height).Count(y => picture.AlphaAt(picture.Width - 1, y) >= 128);
        Assert.True(left <= 2 && right <= 2, $"{name} runs into its edge: {left} rows on the left, {right} on the right");
    }

    [Fact]
    public void Every_kind_of_picture_is_there()
    {
        var categories = PictureCatalogue.Names.Select(n => PictureCatalogue.Describe(n).Category).ToHashSet();

        // The sets must match exactly, so a new PictureCategory value fails here until some
        // picture uses it.
        Assert.Equal(Enum.GetValues<PictureCategory>().ToHashSet(), categories);
    }

    [Fact]
    public void An_unknown_name_is_refused()
    {
        Assert.Throws<KeyNotFoundException>(() => PictureCatalogue.Bake("no_such_picture"));
        Assert.Throws<KeyNotFoundException>(() => PictureCatalogue.Describe("no_such_picture"));
    }

    private static IEnumerable<byte> Alphas(Picture picture)
    {
        // Pixels hold four bytes each with alpha last, hence the start at 3 and the step of 4.
        for (var i = 3; i < picture.Pixels.Length; i += 4)
        {
            yield return picture.Pixels[i];
        }
    }

    /// <summary>Mean difference per channel (0 to 255) between two columns, colour weighted by alpha.</summary>
    private static float ColumnStep(Picture picture, int a, int b)
    {
        var total = 0f;
        for (var y = 0; y < picture.Height; y++)
        {
            var p = picture[a, y];
            var q = picture[b, y];
            // Weighting by alpha makes two fully clear pixels equal whatever colour they hold.
            total += MathF.Abs((p.R * p.A) - (q.R * q.A)) + MathF.Abs((p.G * p.A) - (q.G * q.A))
                + MathF.Abs((p.B * p.A) - (q.B * q.A)) + MathF.Abs(p.A - q.A);
        }

        // Averages over four channels and all rows: opaque black beside opaque white differs by 3
        // per row, giving 3 × 255 / 4, about 191.
        return total * 255f / (picture.Height * 4f);
    }
}
