/*
 * Checks the loading page: which scene a level index leads to, what the screen shows meanwhile,
 * and how its picture is drawn. Menu places the page on a canvas, registers 20 empty scenes as
 * targets and runs one frame; a test then calls lode_level and looks at the page or the engine.
 */
using Cratewing.Level;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes;
using Cratewing.Scenes.Levels;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Level;

public sealed class LoadingPageTests
{
    private loading_page _page = null!;

    private Scenario Menu(int seed = 1)
    {
        var run = Scenario.Build(scene => _page = LoadingScreen.Place(scene, SceneKit.Canvas(scene).Transform), seed: seed);
        // The scenes are empty, so loading succeeds without building a level.
        for (var n = 1; n <= 20; n++)
            run.Registry.Register(n, _ => { });
        return run.Frames(1);
    }

    /// <summary>
    /// Under the page's panel, child 0 is the bar and children 1 to 4 are the pictures.
    /// </summary>
    private bool[] Pictures() => [.. Enumerable.Range(1, 4).Select(i => _page.Transform.GetChild(0).GetChild(i).SceneObject.ActiveSelf)];

    /// <summary>
    /// Index 7 gives scene 8, while 25 would give 26 and is held at 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 8)]
    [InlineData(19, 20)]
    [InlineData(25, 20)]
    public void Level_index_i_loads_scene_i_plus_1_and_never_past_20(int level, int scene)
    {
        var run = Menu();

        _page.lode_level(level);
        run.Until(() => run.Engine.ActiveSceneNumber != 0, 30);

        Assert.Equal(scene, run.Engine.ActiveSceneNumber);
    }

    [Fact]
    public void The_screen_shows_with_one_picture_and_a_rising_bar()
    {
        var run = Menu();
        var screen = _page.Transform.Parent!.SceneObject;
        var bar = _page.Transform.GetChild(0).GetChild(0).SceneObject.Get<Slider>()!;
        Assert.False(screen.ActiveSelf);
        Assert.DoesNotContain(true, Pictures());

        _page.lode_level(3);
        var values = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            run.Frames(1);
            values.Add(bar.Value);
        }

        Assert.True(screen.ActiveSelf && _page.SceneObject.ActiveSelf);
        Assert.Single(Pictures(), shown => shown);
        // Sorting leaves the list unchanged only if the bar never fell; equal values in a row are
        // allowed.
        Assert.Equal(values.Order(), values);
        Assert.True(values[^1] > 0);
    }

    /// <summary>
    /// 400 seeds over four pictures give about 100 each, and 70 to 130 leaves room for chance. The
    /// seeds are fixed, so the counts do not change from run to run.
    /// </summary>
    [Fact]
    public void Each_of_the_four_pictures_comes_about_as_often()
    {
        var counts = new int[4];
        for (var seed = 1; seed <= 400; seed++)
        {
            Menu(seed);
            _page.lode_level(0);
            // The picture is already chosen when lode_level returns, so no frame is run here.
            counts[Array.IndexOf(Pictures(), true)]++;
        }

        Assert.All(counts, count => Assert.InRange(count, 70, 130));
    }
}
