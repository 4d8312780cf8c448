using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Widgets;

namespace Cratewing.Tests.Menus;

/// <summary>The controls page behind the settings: a box waits for the new key, Escape cancels, a key in use swaps, a reset brings the defaults back.</summary>
public sealed class ControlsPageTests : IDisposable
{
    private readonly MenuRun _run = new MenuRun().StartAccepted();

    public ControlsPageTests()
    {
        _run.Tap("Settings");
        _run.Until(() => _run.Named("settings_page").ActiveInHierarchy, "the settings page");
        _run.Tap("Controls");
    }

    public void Dispose() => _run.Dispose();

    private SceneObject Capture => _run.Named("binding_capture");

    private SceneObject Page => _run.Named("controls");

    [Fact]
    public void A_box_waits_for_the_new_key_then_binds_and_saves_it_swapping_it_out_of_its_old_action()
    {
        _run.Tap("N");
        Assert.True(Capture.ActiveSelf);
        Assert.Equal("Press a key for Fire", Capture.Get<BindingCapture>()!.Prompt);

        PressButton(InputButton.L);

        Assert.False(Capture.ActiveSelf);
        Assert.True(Page.ActiveSelf);
        Assert.Equal((int)InputButton.L, _run.Settings.GetInt("bind_fire_key"));
        Assert.Equal((int)InputButton.N, _run.Settings.GetInt("bind_laser_key"));
        // Both boxes show the swap.
        Assert.Equal("L", Caption(GameAction.Fire, BindingSlot.Key));
        Assert.Equal("N", Caption(GameAction.Laser, BindingSlot.Key));
    }

    [Fact]
    public void Escape_cancels_and_its_back_key_press_neither_closes_the_page_nor_asks_to_quit()
    {
        _run.Tap("N");

        // The device key goes down and, as Escape is bound to back, the back action with it.
        _run.Input.PressButton(InputButton.Escape);
        _run.Frames(2);

        Assert.False(Capture.ActiveSelf);
        Assert.True(Page.ActiveInHierarchy);
        Assert.False(_run.Menu.exit_window.ActiveSelf);
        Assert.False(_run.Settings.HasKey("bind_fire_key"));
        // With the window gone the back key closes the page again.
        _run.Press(GameAction.Back);
        Assert.False(Page.ActiveSelf);
    }

    [Fact]
    public void A_gamepad_button_while_a_key_box_waits_cancels_so_a_pad_player_is_not_stuck()
    {
        _run.Tap("N");

        PressButton(InputButton.PadA);

        Assert.False(Capture.ActiveSelf);
        Assert.Equal("N", Caption(GameAction.Fire, BindingSlot.Key));
        Assert.Equal("Pad A", Caption(GameAction.Fire, BindingSlot.Pad));
    }

    [Fact]
    public void The_pad_box_takes_only_gamepad_buttons()
    {
        _run.Tap("Pad A");
        Assert.Equal("Press a gamepad button for Fire", Capture.Get<BindingCapture>()!.Prompt);

        PressButton(InputButton.Space);
        Assert.True(Capture.ActiveSelf);
        PressButton(InputButton.PadB);

        Assert.False(Capture.ActiveSelf);
        Assert.Equal("Pad B", Caption(GameAction.Fire, BindingSlot.Pad));
        Assert.Equal("Pad A", Caption(GameAction.Back, BindingSlot.Pad));
    }

    [Fact]
    public void Keyboard_only_tab_and_fire_open_a_box_and_the_fire_press_is_not_the_new_key()
    {
        // Tab puts the focus on the first box (steer up's key); Space, bound to fire, presses it, and the
        // page sees the same Space going down in that frame.
        _run.Press(Key.Tab);
        _run.Input.PressButton(InputButton.Space);
        _run.Frames(1);
        Assert.True(Capture.ActiveSelf);
        Assert.Equal(GameAction.SteerUp, Capture.Get<BindingCapture>()!.Action);

        PressButton(InputButton.K);

        Assert.Equal("K", Caption(GameAction.SteerUp, BindingSlot.Key));
        Assert.Equal("Space", Caption(GameAction.Fire, BindingSlot.OtherKey));
    }

    [Fact]
    public void A_key_going_down_in_the_frame_a_box_is_clicked_is_not_the_new_key()
    {
        // Opened and closed once, the window hears the very frame the click opens it in.
        _run.Tap("N");
        _run.Tap("Cancel");
        var box = _run.ButtonCaptioned("N").Get<Widget>()!;

        _run.Input.Tap(box.Rect.Centre);
        _run.Frames(1);
        _run.Input.PressButton(InputButton.J);
        _run.Frames(1);

        Assert.True(Capture.ActiveSelf);
        Assert.Equal("N", Caption(GameAction.Fire, BindingSlot.Key));
    }

    [Fact]
    public void Defaults_puts_every_binding_back_and_the_page_reads_the_settings_when_it_opens()
    {
        _run.Tap("N");
        PressButton(InputButton.J);
        _run.Tap("Defaults");

        Assert.False(_run.Settings.HasKey("bind_fire_key"));
        Assert.Equal("N", Caption(GameAction.Fire, BindingSlot.Key));

        _run.Tap("Done");
        _run.Settings.SetInt("bind_laser_pad", (int)InputButton.PadRightShoulder);
        _run.Tap("Controls");
        _run.Frames(1);
        Assert.Equal("Pad RB", Caption(GameAction.Laser, BindingSlot.Pad));
    }

    /// <summary>A device button goes down; the window closes on the frame after it answers.</summary>
    private void PressButton(InputButton button)
    {
        _run.Input.PressButton(button);
        _run.Frames(2);
    }

    private string Caption(GameAction action, BindingSlot slot)
    {
        var editor = Page.Get<ControlsEditor>()!;
        var expected = editor.Caption(action, slot);
        // The box on screen says the same as the model.
        Assert.Contains(_run.All(Page), o => o.ActiveInHierarchy && o.Get<Label>()?.Text == expected);
        return expected;
    }
}
