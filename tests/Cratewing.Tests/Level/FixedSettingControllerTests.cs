/*
 * Checks the controller with fixed settings, level_design_ch_1_le_2, which keeps its record and
 * its two pages in static members. Controller builds a level object with the pages as children and
 * runs one frame, which fills the record. Because the state is static, the newest controller
 * replaces what an earlier one left, and the tests read it from the class and not from an
 * instance.
 */
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Level;

public sealed class FixedSettingControllerTests
{
    private static (Scenario Run, SceneObject Complete, SceneObject Over) Controller(int seed = 1)
    {
        SceneObject complete = null!, over = null!;
        var run = Scenario.Build(scene =>
        {
            var obj = scene.Create("level");
            // The pages are created before the component is added, so they are already children 0
            // and 1 when its first frame runs.
            complete = scene.Create("complete", obj.Transform);
            over = scene.Create("over", obj.Transform);
            obj.Add(new level_design_ch_1_le_2());
        }, seed: seed).Frames(1);
        return (run, complete, over);
    }

    /// <summary>
    /// The seed may change the magnet counts within 1 to 5, but not which sets have magnets nor the
    /// other arrays.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Its_first_frame_fills_the_record_with_magnets_on_sets_1_3_and_5(int seed)
    {
        Controller(seed);

        Assert.Equal(6, level_design_ch_1_le_2.total_magnet.Length);
        Assert.All(new[] { 0, 2, 4 }, k => Assert.Equal(0, level_design_ch_1_le_2.total_magnet[k]));
        Assert.All(new[] { 1, 3, 5 }, k => Assert.InRange(level_design_ch_1_le_2.total_magnet[k], 1, 5));
        Assert.Equal([0, 2, 0, 0, 0, 0], level_design_ch_1_le_2.bullet_boost);
        Assert.Equal([0, 0, 2, 0, 4, 0], level_design_ch_1_le_2.life_boost);
        Assert.Equal([0, 0, 3, 0, 0, 0], level_design_ch_1_le_2.bullet_level_boost);
        Assert.Equal(new int[6], level_design_ch_1_le_2.total_shield);
        Assert.Equal((4, 5, 8), (level_design_ch_1_le_2.rock_set.Length, level_design_ch_1_le_2.rock_per_instantiate.Length, level_design_ch_1_le_2.cloud_per_instantiate));
    }

    [Fact]
    public void A_second_controller_makes_new_arrays_and_takes_its_own_pages()
    {
        var (_, firstComplete, _) = Controller();
        // The reference has to be kept now, because the second controller overwrites the static
        // field.
        var firstMagnets = level_design_ch_1_le_2.total_magnet;
        var (_, complete, over) = Controller(7);

        Assert.NotSame(firstMagnets, level_design_ch_1_le_2.total_magnet);
        Assert.False(complete.ActiveSelf || over.ActiveSelf);
        level_design_ch_1_le_2.level_complete();
        level_design_ch_1_le_2.game_over();
        Assert.True(complete.ActiveSelf && over.ActiveSelf);
        // The static calls opened the second controller's pages and left the first one's closed.
        Assert.False(firstComplete.ActiveSelf);
    }
}
