/*
 * Makes the system refuse to open pages and checks that the menu shows the reason in a strip,
 * which goes away again by itself. Each link is reached by the taps a player would make, and a
 * link that opens must leave the strip hidden.
 */
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>A page the menu cannot open (no browser) is said so on screen in one line, not only in the log.</summary>
public sealed class LinkFailureTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    private SceneObject Strip => _run.Find<LinkFailureNotice>().Strip;

    public enum Link
    {
        ReadPolicy,
        RateNow,
        WebPage,
    }

    [Theory]
    [InlineData(Link.ReadPolicy)]
    [InlineData(Link.RateNow)]
    [InlineData(Link.WebPage)]
    public void A_link_that_cannot_open_says_so_for_a_few_seconds(Link link)
    {
        _run.System.OpeningFailsBecause = "no browser here";
        if (link == Link.RateNow)
            _run.Settings.SetInt(SettingsKeys.RateUs, 3);
        // The settings file, like the stored rating value above, is laid out before Start so that
        // the menu finds it when it begins.
        _run.WriteFile(MenuSettings.OverrideFileName, """{ "game_page_address": "https://cratewing.example/" }"""u8.ToArray());
        _run.Start();
        Assert.False(Strip.ActiveSelf);

        Open(link);

        Assert.True(Strip.ActiveSelf);
        Assert.Equal("Could not open the page: no browser here", _run.Find<LinkFailureNotice>().Line.Text);
        // Half a second beyond the notice's own duration, so that the check does not fall on the
        // very frame it disappears.
        _run.Host.RunSeconds(LinkFailureNotice.Shown + 0.5f);
        Assert.False(Strip.ActiveSelf);
    }

    [Fact]
    public void A_link_that_opens_says_nothing()
    {
        _run.Start();

        _run.Tap("Read policy");
        _run.Frames(2);

        Assert.False(Strip.ActiveSelf);
    }

    /// <summary>
    /// The policy link is tapped while the privacy panel is still up; the other two need the panel
    /// accepted first. The web page button is looked for only inside the fuel panel.
    /// </summary>
    private void Open(Link link)
    {
        switch (link)
        {
            case Link.ReadPolicy:
                _run.Tap("Read policy");
                break;
            case Link.RateNow:
                _run.Tap("Accept");
                _run.Tap("Rate now");
                break;
            case Link.WebPage:
                _run.Tap("Accept");
                _run.Tap("Play time");
                _run.Tap("Web page", _run.Named("fuel_panel"));
                break;
        }
    }
}
