/*
 * Checks that a Toggle flips on a click or from code, reports real changes through OnChanged and
 * shows one of two child pictures to match its state. The pictures are found by child index, so
 * the order in which a test adds children decides which is which. Pictures and Child read the
 * children's active flags back, and the tests compare them after each change.
 */
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform.Widgets;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_it_and_its_pictures_follow()
    {
        var changes = new List<bool>();
        Toggle toggle = null!;
        var s = Scenario.Build(scene =>
        {
            // The indexes are left at their defaults, which take child 0 as the on picture and
            // child 1 as the off picture, so "on" has to be added first.
            toggle = Ui.Put(Ui.Canvas(scene), "music", new Toggle { OnChanged = changes.Add });
            Ui.Put(toggle, "on", new Image());
            Ui.Put(toggle, "off", new Image());
        });
        Assert.Equal((false, true), Pictures(toggle));

        s.Host.Click(0, 0);
        Assert.True(toggle.IsOn);
        Assert.Equal((true, false), Pictures(toggle));

        s.Host.Click(10, 10);
        Assert.False(toggle.IsOn);
        Assert.Equal((false, true), Pictures(toggle));

        // The toggle is 100 wide, so x = 400 is well outside it; a press that starts on it but
        // ends elsewhere neither flips it nor reports anything.
        s.Host.Press(0, 0).Release(400, 0);
        Assert.False(toggle.IsOn);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void Setting_it_from_code_shows_the_pictures_and_tells_only_of_real_changes()
    {
        var changes = new List<bool>();
        Toggle toggle = null!;
        var s = Scenario.Build(scene =>
        {
            // IsOn is assigned before OnChanged, so starting in the on state is not reported.
            toggle = Ui.Put(Ui.Canvas(scene), "sfx", new Toggle { IsOn = true, OnChanged = changes.Add });
            Ui.Put(toggle, "on", new Image());
            Ui.Put(toggle, "off", new Image());
        });
        s.Frames(1);
        Assert.Equal((true, false), Pictures(toggle));

        // Setting the state it already has is not a change, so nothing is reported.
        toggle.IsOn = true;
        Assert.Empty(changes);

        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal((false, true), Pictures(toggle));
        Assert.Empty(changes);

        // The silent call left it off, so the same assignment is now a real change and is reported
        // once.
        toggle.IsOn = true;
        Assert.Equal([true], changes);
        Assert.Equal((true, false), Pictures(toggle));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void The_pictures_can_be_any_two_children(int onChild, int offChild)
    {
        Toggle toggle = null!;
        var s = Scenario.Build(scene =>
        {
            toggle = Ui.Put(Ui.Canvas(scene), "fps", new Toggle { OnPictureChild = onChild, OffPictureChild = offChild });
            for (var i = 0; i < 3; i++)
                Ui.Put(toggle, $"child {i}", new Image());
        });
        // The three indexes add up to 3, so subtracting two leaves the third: for 1 and 2 it is 0.
        // That child must stay active in both states.
        var untouched = 3 - onChild - offChild;

        s.Host.Click(0, 0);

        Assert.True(Child(toggle, onChild).ActiveSelf);
        Assert.False(Child(toggle, offChild).ActiveSelf);
        Assert.True(Child(toggle, untouched).ActiveSelf);
        s.Host.Click(0, 0);
        Assert.False(Child(toggle, onChild).ActiveSelf);
        Assert.True(Child(toggle, offChild).ActiveSelf);
        Assert.True(Child(toggle, untouched).ActiveSelf);
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_stays_as_it_is()
    {
        Toggle toggle = null!;
        var s = Scenario.Build(scene => toggle = Ui.Put(Ui.Canvas(scene), "locked", new Toggle { Interactable = false }));

        // The same click at the centre flips an interactable toggle, so the state can stay off
        // here just because of Interactable.
        s.Host.Click(0, 0);

        Assert.False(toggle.IsOn);
    }

    /// <summary>
    /// Fits toggles that keep the default indexes; the test with other indexes calls Child
    /// directly.
    /// </summary>
    private static (bool On, bool Off) Pictures(Toggle toggle) => (Child(toggle, 0).ActiveSelf, Child(toggle, 1).ActiveSelf);

    private static SceneObject Child(Toggle toggle, int index) => toggle.Transform.GetChild(index).SceneObject;
}
