/*
 * Presses back in three states of the menu and checks which layer reacts: the window in front, the
 * page under it, or the quit question. One press may close or open one layer only, so the tests
 * look at the layer beneath after each press.
 */
using Cratewing.Platform.Input;

namespace Cratewing.Tests.Menus;

/// <summary>The back key (Escape) closes what is in front, as its own button would; with nothing to close it asks whether to quit.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void On_the_privacy_panel_it_asks_whether_to_quit_and_the_panel_stays()
    {
        _run.Start();

        _run.Press(GameAction.Back);

        Assert.True(_run.Menu.exit_window.ActiveSelf);
        Assert.True(_run.Named("privacy_panel").ActiveSelf);
        // A second press closes the quit question itself, and the privacy panel still does not
        // count as something to close.
        _run.Press(GameAction.Back);
        Assert.False(_run.Menu.exit_window.ActiveSelf);
        Assert.True(_run.Named("privacy_panel").ActiveSelf);
    }

    [Theory]
    [InlineData("reset_confirmation", "Reset")]
    [InlineData("extras", "Extras")]
    public void Over_the_settings_it_closes_only_the_window_in_front(string window, string opener)
    {
        _run.StartAccepted();
        _run.Tap("Settings");
        _run.Until(() => _run.Named("settings_page").ActiveInHierarchy, "the settings page");
        _run.Tap(opener);
        Assert.True(_run.Named(window).ActiveSelf);

        _run.Press(GameAction.Back);

        Assert.False(_run.Named(window).ActiveSelf);
        Assert.True(_run.Named("settings_page").ActiveSelf);
        _run.Press(GameAction.Back);
        Assert.False(_run.Named("settings_page").ActiveSelf);
        // The check waits for the menu to be idle, so a quit question wrongly raised while the
        // page closes would be seen too.
        _run.Until(() => _run.Menu.button_number == -1, "the menu to be idle");
        Assert.False(_run.Menu.exit_window.ActiveSelf);
    }

    [Fact]
    public void On_the_idle_menu_it_asks_whether_to_quit()
    {
        _run.StartAccepted();

        _run.Press(GameAction.Back);

        Assert.True(_run.Menu.exit_window.ActiveSelf);
    }
}
