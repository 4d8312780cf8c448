/*
 * Checks the play-time panel against a clock that the test sets. PlayerData.last_play_time holds
 * the start as seconds since midnight, and the panel shows 3600 minus the seconds passed since
 * then, as minutes and seconds. A test sets the start and the clock, opens the panel from the
 * already started menu, and runs a little over a second so that the once-a-second update happens.
 */
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The play-time panel's countdown from the record's start time, its end, the midnight wrap, refuelling and the web page.</summary>
public sealed class PlayTimeTests : IDisposable
{
    private readonly MenuRun _run = new MenuRun().StartAccepted();

    public void Dispose() => _run.Dispose();

    private SceneObject Panel => _run.Named("fuel_panel");

    private Label Seconds => Panel.Get<fuel_machanic>()!.txt;

    /// <summary>
    /// From 10:00:00 to 10:53:58 is 3238 seconds, which leaves 362, shown as 6:02. The start
    /// carries no day, so from 23:30 to 0:10 the difference is 600 - 84600 = -84000, and 3600 +
    /// 84000 = 87600 seconds shows as 1460:00.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 10, 0, 0, "60:00")]
    [InlineData(10, 0, 0, 10, 20, 0, "40:00")]
    [InlineData(10, 0, 0, 10, 53, 58, "6:02")]
    [InlineData(10, 0, 0, 11, 0, 0, "0:00")]
    [InlineData(23, 30, 0, 0, 10, 0, "1460:00")]
    public void The_panel_shows_the_minutes_and_seconds_left_of_the_hour_once_a_second(int startH, int startM, int startS, int nowH, int nowM, int nowS, string shown)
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
        // One second past the hour closes the panel; at exactly one hour it is still open and
        // shows 0:00. The 77 coins exist only in memory, so finding them in the file proves that
        // closing led to a save.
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
        // The panel is closed after half a second, before its first update is due, so the count
        // must start afresh when it is opened again.
        _run.Host.RunSeconds(0.5f);
        _run.Tap("Close");

        _run.Clock.TimeOfDay = new TimeSpan(10, 30, 0);
        _run.Tap("Play time");
        _run.Host.RunSeconds(1.1f);

        Assert.Equal("30:00", Seconds.Text);
    }

    [Fact]
    public void Refuel_starts_a_new_hour_now_and_saves_it()
    {
        PlayerData.last_play_time = 10 * 3600;
        _run.Clock.TimeOfDay = new TimeSpan(10, 45, 10);
        _run.Tap("Play time");
        _run.Host.RunSeconds(1.1f);
        Assert.Equal("14:50", Seconds.Text);

        _run.Tap("Refuel");

        Assert.True(Panel.ActiveSelf);
        // No time is run after the tap, so the refuelling itself has to redraw the label.
        Assert.Equal("60:00", Seconds.Text);
        Assert.Equal(10 * 3600 + 45 * 60 + 10, _run.Saved().last_play_time);
    }

    [Fact]
    public void Without_a_web_page_named_the_panel_has_no_store_button()
    {
        _run.Tap("Play time");

        Assert.Null(_run.ButtonCaptionedOrNull("Web page", Panel));
    }

    [Fact]
    public void The_web_page_button_opens_the_page_the_menu_settings_name_never_a_phone_store()
    {
        _run.WriteFile(MenuSettings.OverrideFileName, """{ "game_page_address": "https://cratewing.example/" }"""u8.ToArray());
        // The menu was started before the file was written, so the scene is loaded again to make
        // it use the new address.
        _run.Host.Engine.LoadScene(0);
        _run.Frames(2);
        _run.Tap("Play time");

        _run.Tap("Web page", Panel);

        Assert.Equal(["https://cratewing.example/"], _run.System.OpenedAddresses);
    }
}
