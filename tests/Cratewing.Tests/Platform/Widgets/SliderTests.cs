/*
 * Checks how a Slider turns a pointer position or a value set from code into its Value, and how
 * that value reaches the fill, the knob and OnChanged. The pointer tests place a slider 400 wide
 * in a scene and press or drag through the host, so the expected numbers follow from its centre
 * and width. The last two tests need no scene and set properties directly, where the order of
 * assignments matters because the value is held to the range.
 */
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform.Widgets;

public class SliderTests
{
    // The slider spans x = -100 (its minimum) to 300 (its maximum).
    [Theory]
    [InlineData(0, 1, false, -100, 0)]
    [InlineData(0, 1, false, 300, 1)]
    [InlineData(0, 1, false, 100, 0.5f)]
    [InlineData(0, 10, false, 0, 2.5f)]
    [InlineData(0, 10, true, 0, 3)]
    [InlineData(0, 10, true, -20, 2)]
    [InlineData(1, 5, true, 150, 4)]
    [InlineData(-1, 1, false, 200, 0.5f)]
    [InlineData(10, 0, false, 0, 7.5f)]
    public void A_press_sets_the_value_from_where_it_lands(float min, float max, bool whole, float x, float expected)
    {
        // The value is min + (max - min) * (x + 100) / 400. At x = 150 the fraction is 0.625, so a
        // range of 1 to 5 gives 3.5, which rounds to 4. At x = 0 a range of 0 to 10 gives 2.5,
        // which rounds up to 3, not to the even 2. A range from 10 down to 0 runs backwards and
        // gives 7.5.
        Slider slider = null!;
        var s = Scenario.Build(scene => slider = Ui.Put(Ui.Canvas(scene), "speed",
            new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole }, 100, 0, 400, 40));

        s.Host.Press(x, 0);

        Assert.Equal(expected, slider.Value, 1e-4f);
    }

    [Theory]
    [InlineData(900, 10)]
    [InlineData(-900, 2)]
    [InlineData(100, 6)]
    public void Dragging_past_either_end_stops_at_that_end(float dragToX, float expected)
    {
        Slider slider = null!;
        var s = Scenario.Build(scene => slider = Ui.Put(Ui.Canvas(scene), "speed",
            new Slider { MinValue = 2, MaxValue = 10 }, 100, 0, 400, 40));

        // The pointer also leaves the 40-high slider vertically, and the drag must go on following
        // its x. The press at the centre already sets 6, so the row that stays at x = 100 checks
        // that vertical travel changes nothing.
        s.Host.Press(100, 0).MoveTo(dragToX, 300);
        Assert.Equal(expected, slider.Value, 1e-4f);

        s.Host.Release(dragToX, 300);
        Assert.Equal(expected, slider.Value, 1e-4f);
    }

    [Fact]
    public void The_fill_and_the_knob_follow_the_value_and_changes_are_reported()
    {
        var changes = new List<float>();
        Slider slider = null!;
        Image fill = null!;
        SceneObject knob = null!;
        var s = Scenario.Build(scene =>
        {
            // Value is assigned before OnChanged, so the starting 0.25 is not reported.
            slider = Ui.Put(Ui.Canvas(scene), "progress", new Slider { Value = 0.25f, OnChanged = changes.Add }, 0, 0, 400, 40);
            fill = Ui.Put(slider, "fill", new Image(), 0, 0, 400, 40);
            knob = Ui.Put(slider, "knob", new Image(), 0, 0, 40, 40).SceneObject;
            slider.Fill = fill;
            slider.Knob = knob.Transform;
        });
        s.Frames(1);
        Assert.Equal(0.25f, fill.FillAmount);
        // The knob's offset from the slider's centre is (0.25 - 0.5) * 400 = -100.
        Assert.Equal(-100, knob.Transform.LocalPosition.X, 1e-3f);

        // The press alone sets (100 + 200) / 400 = 0.75. The move changes just y, so the value
        // stays the same and one change is reported, not two.
        s.Host.Press(100, 0).MoveTo(100, 10).Release(100, 10);
        Assert.Equal(0.75f, slider.NormalizedValue);
        Assert.Equal(0.75f, fill.FillAmount);
        Assert.Equal(100, knob.Transform.LocalPosition.X, 1e-3f);
        Assert.Equal([0.75f], changes);

        // The pictures must follow at once, with no frame run, while the list of changes stays as
        // it was.
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(0.5f, fill.FillAmount);
        Assert.Equal(0, knob.Transform.LocalPosition.X, 1e-3f);
        Assert.Equal([0.75f], changes);
    }

    [Theory]
    [InlineData(0, 10, false, 12, 10)]
    [InlineData(0, 10, false, -3, 0)]
    [InlineData(0, 10, true, 4.5f, 5)]
    [InlineData(0, 10, true, 4.49f, 4)]
    [InlineData(0, 10, false, float.NaN, 0)]
    [InlineData(5, 5, false, 7, 5)]
    public void Values_set_from_code_are_kept_in_range(float min, float max, bool whole, float set, float expected)
    {
        // The initializer assigns in written order, so the range and rounding are in place before
        // Value is set. NaN ends at 0, the minimum here, and a range of 5 to 5 leaves 5 as the one
        // possible value.
        var slider = new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole, Value = set };

        Assert.Equal(expected, slider.Value, 1e-4f);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in()
    {
        var changes = new List<float>();
        // MaxValue comes before Value so that 8 is in range when set, and OnChanged comes last so
        // that setting it is not reported.
        var slider = new Slider { MaxValue = 10, Value = 8, OnChanged = changes.Add };

        // Lowering the maximum pulls 8 down to 6 and reports it. Turning on whole numbers
        // afterwards leaves 6 as it is, so no second report follows.
        slider.MaxValue = 6;
        slider.WholeNumbers = true;

        Assert.Equal(6, slider.Value);
        Assert.Equal([6f], changes);
        Assert.Equal(1, slider.NormalizedValue);
    }
}
