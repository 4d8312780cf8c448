/*
 * Checks that an alpha_button passes its threshold on to the Image of the same scene object once a
 * frame has run.
 */
using Cratewing.Menus;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Menus;

public sealed class AlphaButtonTests
{
    [Theory]
    [InlineData(null, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    public void On_its_first_frame_it_sets_its_images_alpha_threshold_for_presses(float? threshold, float expected)
    {
        Image image = null!;
        var scenario = Scenario.Build(scene =>
        {
            var obj = scene.Create("round button");
            image = obj.Add(new Image());
            // Without a threshold the property is left untouched, so the expected 0.1 is the
            // button's own default.
            obj.Add(threshold is { } t ? new alpha_button { AlphaThreshold = t } : new alpha_button());
        });

        scenario.Frames(1);

        Assert.Equal(expected, image.AlphaHitThreshold);
    }
}
