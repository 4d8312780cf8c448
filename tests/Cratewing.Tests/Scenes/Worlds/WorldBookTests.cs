/*
 * Guards the consistency of the world definitions with the levels, pictures, music loops and map
 * pages they refer to by name. Most tests compare the worlds with each other or with the first
 * one, the meadow, which sets the layer widths the others must match. The layer test reads baked
 * pixels instead of definitions.
 */
using Cratewing.Art;
using Cratewing.Scenes;
using Cratewing.Scenes.Levels;
using Cratewing.Scenes.Worlds;
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Scenes.Worlds;

public sealed class WorldBookTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, LevelScene.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_names_a_known_world_and_each_map_page_is_one_world(int index)
    {
        var world = WorldBook.Find(LevelBook.Shipped[index].world);

        Assert.NotNull(world);
        // Whole-number division gives each world five levels in a row: level 7 gives 7 / 5 = 1,
        // the second world. The lookup by name must return the very instance held in All.
        Assert.Same(WorldBook.All[index / 5], world);
    }

    [Fact]
    public void The_worlds_differ_in_every_picture_and_loop_and_name_only_what_the_game_has()
    {
        Assert.Equal(4, WorldBook.All.Count);
        // Each selector reads one value per world, and as many distinct values as worlds means no
        // two share it. Of the detail pictures only the first is compared.
        foreach (var pick in new Func<WorldLook, string>[] { w => w.Name, w => w.Sky, w => w.Far, w => w.Near, w => w.Ground, w => w.Map, w => w.Music, w => w.Detail.Pictures[0] })
            Assert.Equal(WorldBook.All.Count, WorldBook.All.Select(pick).Distinct().Count());
        // The call is itself the check: it passes unless Describe throws for a name.
        Assert.All(WorldBook.OwnPictures, name => PictureCatalogue.Describe(name));
        Assert.All(WorldBook.All, w => Assert.Contains(w.Music, ClipLibrary.Loops));
        Assert.All(WorldBook.All, w => Assert.Contains(w.Map, WorldMaps.Stops.Keys));
    }

    [Fact]
    public void Every_worlds_layers_have_the_meadows_world_size_so_the_drift_and_the_joins_hold()
    {
        var meadow = WorldBook.All[0];
        foreach (var world in WorldBook.All)
        {
            for (var layer = 0; layer < SceneryTemplates.Layers.Length; layer++)
            {
                var size = PictureSize.InWorld(SceneryTemplates.Picture(layer, world));
                // Only the width must agree, to four decimals; heights may differ between worlds.
                Assert.Equal(PictureSize.InWorld(SceneryTemplates.Picture(layer, meadow)).X, size.X, 4);
                Assert.True(PictureCatalogue.Describe(SceneryTemplates.Picture(layer, world)).TilesHorizontally);
            }
            Assert.True(PictureCatalogue.Describe(world.Sky).Opaque, $"{world.Name}'s sky lets the clear colour through");
        }
    }

    public static TheoryData<string> Layers => [.. WorldBook.All.SelectMany(w => new[] { w.Far, w.Near, w.Ground })];

    [Theory]
    [MemberData(nameof(Layers))]
    public void Nothing_on_a_layer_is_cut_off_by_its_top_edge(string layer)
    {
        var picture = Cratewing.Tests.Art.BakedPictures.Get(layer);

        // Row 0 is the top row, and a pixel with any alpha above zero counts as painted.
        var touching = Enumerable.Range(0, picture.Width).Count(x => picture.AlphaAt(x, 0) > 0);

        Assert.True(touching == 0, $"{touching} pixels of {layer}'s top row are painted");
    }

    [Fact]
    public void The_map_pages_lay_their_roads_out_differently()
    {
        // Joining the stops into text compares layouts by value and in order, where the arrays
        // themselves would compare by reference.
        var layouts = WorldBook.All.Select(w => string.Join(";", WorldMaps.Stops[w.Map])).ToList();

        Assert.Equal(layouts.Count, layouts.Distinct().Count());
        Assert.All(WorldMaps.Stops.Values, stops => Assert.Equal(5, stops.Length));
    }
}
