using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The play-time panel's countdown from the record's start time, its end, and the midnight wrap.</summary>
public sealed class PlayTimeTests : IDisposable
{
    private readonly MenuRun _run = new MenuRun().StartAccepted();

    public void Dispose() => _run.Dispose();

    private SceneObject Panel => _run.Named("fuel_panel");

    private Label Seconds => Panel.Get<fuel_machanic>()!.txt;

    [Theory]
    [InlineData(10, 0, 0, 10, 0, 0, "3600")]
    [InlineData(10, 0, 0, 10, 20, 0, "2400")]
    [InlineData(10, 0, 0, 11, 0, 0, "0")]
    [InlineData(23, 30, 0, 0, 10, 0, "87600")]
    public void The_panel_shows_the_seconds_left_of_the_hour_once_a_second(int startH, int startM, int startS, int nowH, int nowM, int nowS, string shown)
    {
        PlayerData.last_play_time = startH * 3600 + startM * 60 + startS;
        _run.Clock.TimeOfDay = new TimeSpan(nowH, nowM, nowS);

        _run.Tap("Play time");
        _run.Host.RunSeconds(1.1f);

        Assert.True(Panel.ActiveSelf);
        Assert.Equal(shown, Seconds.Text);
    }

    [Fact]
    public void Once_the_hour_is_over_the_panel_closes_and_the_menu_refreshes()
    {
        PlayerData.last_play_time = 10 * 3600;
        _run.Clock.TimeOfDay = new TimeSpan(11, 0, 1);
        PlayerData.coin = 77;

        _run.Tap("Play time");
        _run.Host.RunSeconds(1.1f);

        Assert.False(Panel.ActiveSelf);
        Assert.Equal(77, _run.Saved().coin);
    }

    [Fact]
    public void Closed_and_opened_again_the_panel_counts_again()
    {
        PlayerData.last_play_time = 10 * 3600;
        _run.Tap("Play time");
        _run.Host.RunSeconds(0.5f);
        _run.Tap("Close");

        _run.Clock.TimeOfDay = new TimeSpan(10, 30, 0);
        _run.Tap("Play time");
        _run.Host.RunSeconds(1.1f);

        Assert.Equal("1800", Seconds.Text);
        _run.Tap("Refuel");
        Assert.False(Panel.ActiveSelf);
    }

    [Fact]
    public void The_store_button_opens_the_games_store_page()
    {
        _run.Tap("Play time");

        _run.Tap("Store", Panel);

        Assert.Equal(["market://details?id=com.cratewing.game&hl=en"], _run.System.OpenedAddresses);
    }
}
