/*
 * Checks that a running level shows the world it belongs to: its pictures, tints, music and
 * loading screen, and how much of the screen its scenery fills. Scenes are inspected through tags
 * and fixed child positions, so a change in how a level is put together must be matched here. The
 * fill and loading screen tests play through LevelRun, while the picture test builds a scene
 * directly to record which sounds it asks for.
 */
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;
using Cratewing.Scenes.Levels;
using Cratewing.Scenes.Worlds;
using Cratewing.Tests.Record;
using Cratewing.Tests.Scenes.Levels;
using Xunit.Abstractions;

namespace Cratewing.Tests.Scenes.Worlds;

public sealed class WorldSceneTests(ITestOutputHelper output)
{
    /// <summary>
    /// The tags of the four scenery layers; clouds are left out of the fill measure by not being
    /// listed.
    /// </summary>
    private static readonly string[] SceneryTags = ["back_1", "back_2", "fog", "grass"];

    /// <summary>
    /// One level for each world, as a world spans five levels.
    /// </summary>
    public static TheoryData<int> FirstLevels => [0, 5, 10, 15];

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void A_level_is_built_from_its_worlds_pictures_tints_detail_and_loop(int index)
    {
        using var record = new RecordTestContext();
        var world = WorldBook.OfLevel(index);
        var asked = new List<string>();
        // The sound lookup notes each requested name and returns null, so the choice of music can
        // be checked without loading audio.
        using var scenario = Cratewing.Tests.Support.Scenario.Build(scene => LevelScene.Build(scene, name => { asked.Add(name); return null; }, index));
        scenario.Frames(3);
        var scene = scenario.Scene;
        var camera = scene.FindWithTag("MainCamera")!.Transform;

        // The camera's first child carries the sky and its second holds the detail pieces, one
        // child for each.
        Assert.Equal(world.Sky, camera.GetChild(0).SceneObject.Get<Sprite>()!.Picture);
        Assert.Equal(world.Detail.Count, camera.GetChild(1).ChildCount);
        for (var layer = 0; layer < SceneryTemplates.Layers.Length; layer++)
        {
            var pieces = new List<SceneObject>();
            scene.FindAllWithTag(SceneryTemplates.Layers[layer].Tag, pieces);
            Assert.Equal(3, pieces.Count);
            Assert.All(pieces, p => Assert.Equal(SceneryTemplates.Picture(layer, world), p.Get<Sprite>()!.Picture));
            // Layer 2 is the fog, whose tint comes from the world.
            if (layer == 2)
                Assert.All(pieces, p => Assert.Equal(world.FogTint, p.Get<Sprite>()!.Tint));
        }
        var clouds = new List<SceneObject>();
        scene.FindAllWithTag("cloud", clouds);
        Assert.All(clouds, c => Assert.Equal(Cratewing.Scenes.Levels.CloudLook.InPlay(world.CloudTint), c.Get<Sprite>()!.Tint));
        Assert.Contains(world.Music, asked);
        // Catches a level that also asks for another world's loop, which the check above would let
        // through.
        Assert.All(WorldBook.All.Where(w => w != world), other => Assert.DoesNotContain(other.Music, asked));
    }

    /// <summary>
    /// Level 0 is the meadow itself, the baseline, so it is not among the cases.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(15)]
    public void A_worlds_scenery_fills_no_more_of_the_screen_than_the_meadows(int index)
    {
        // One level at a time: the object queues are shared by the whole process.
        var inMeadow = FillEachSecond(0);
        var inWorld = FillEachSecond(index);
        var name = WorldBook.OfLevel(index).Name;
        output.WriteLine($"most screens filled by the scenery in a frame: meadow {inMeadow.Max():0.000}, {name} {inWorld.Max():0.000}");
        // Both runs give 40 samples, so equal positions mean equal times. The margin of 1e-6
        // absorbs rounding where the two fills are the same.
        for (var second = 0; second < inWorld.Count; second++)
            Assert.True(inWorld[second] <= inMeadow[second] + 1e-6, $"after {second + 1} s the {name} fills {inWorld[second]:0.000} screens, the meadow {inMeadow[second]:0.000}");
    }

    /// <summary>
    /// Samples the fill once per game second for 40 seconds. The run is disposed on return, so the
    /// next level starts only after this one is gone.
    /// </summary>
    private static List<double> FillEachSecond(int index)
    {
        using var run = new LevelRun(index);
        var fills = new List<double>();
        for (var second = 1; second <= 40; second++)
        {
            run.Scenario.Seconds(1);
            fills.Add(Fill.Of(Scenery(run.Scene)));
        }
        return fills;
    }

    [Theory]
    [InlineData(0, "World 1: Green Meadow")]
    [InlineData(7, "World 2: Sunny Coast")]
    [InlineData(12, "World 3: Winter Range")]
    [InlineData(19, "World 4: Town at Dusk")]
    public void The_loading_screen_shows_the_world_of_the_level_it_loads(int level, string caption)
    {
        // The run starts in level 0 and only current_level is changed before loading, so the later
        // cases fail if the screen shows the world being left instead of the one being loaded.
        using var run = new LevelRun(0);
        run.Scenario.Frames(2);
        PlayerData.current_level = level;
        run.Level.load_next_level();
        run.Scenario.Frames(1);

        var screen = run.Level.loding_screen.Transform;
        var world = WorldBook.OfLevel(level);
        var labels = All<Label>(screen.SceneObject).Select(l => l.Shown).ToList();
        Assert.Contains(caption, labels);
        var frames = screen.GetChild(2).GetChild(0);
        // Counting starts at 1 because the first child is not one of the four frames checked; each
        // frame shows the sky, with the far layer as its first child.
        for (var k = 1; k <= 4; k++)
        {
            var frame = frames.GetChild(k);
            Assert.Equal(world.Sky, frame.SceneObject.Get<Image>()!.Picture);
            Assert.Equal(world.Far, frame.GetChild(0).SceneObject.Get<Image>()!.Picture);
        }
    }

    /// <summary>
    /// Lists the behaviours of the given type on the root first, then those of its descendants,
    /// depth first.
    /// </summary>
    private static IEnumerable<T> All<T>(SceneObject root) where T : Behaviour =>
        root.Behaviours.OfType<T>().Concat(root.Transform.Children.SelectMany(c => All<T>(c.SceneObject)));

    /// <summary>The world's own scenery: the sky and detail under the camera, and the four layers. Clouds are the same in every world.</summary>
    private static IEnumerable<Sprite> Scenery(Scene scene)
    {
        var sprites = new List<Sprite>();
        var camera = scene.FindWithTag("MainCamera")!;
        sprites.AddRange(All<Sprite>(camera));
        var pieces = new List<SceneObject>();
        foreach (var tag in SceneryTags)
        {
            scene.FindAllWithTag(tag, pieces);
            // AddRange runs the lazy Select at once, so clearing the shared list afterwards loses
            // no sprite.
            sprites.AddRange(pieces.Select(p => p.Get<Sprite>()!));
            pieces.Clear();
        }
        return sprites;
    }
}
