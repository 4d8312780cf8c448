/*
 * Checks the counter that decides when the menu asks for a rating. It lives in the settings under
 * SettingsKeys.RateUs and changes as the menu opens, so a test stores a value before the first
 * start and then reloads scene 0 for each further opening. The value -1 ends the asking for good:
 * an opening neither shows the prompt nor counts.
 */
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The rating prompt: shown when the counter reads 3 and every ten menu openings after, counted up by each opening of the menu; every way of closing it.</summary>
public sealed class RatingPromptTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// At 3, 13 and 23 the prompt shows and the counter stays where it is; other values from 0 up
    /// grow by one. A missing value (null) acts like 0 and ends at 1.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1)]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 3)]
    [InlineData(3, true, 3)]
    [InlineData(4, false, 5)]
    [InlineData(12, false, 13)]
    [InlineData(13, true, 13)]
    [InlineData(23, true, 23)]
    [InlineData(-1, false, -1)]
    public void The_prompt_shows_only_at_three_and_each_menu_opening_counts_one_up(int? stored, bool shown, int after)
    {
        if (stored is { } value)
            _run.Settings.SetInt(SettingsKeys.RateUs, value);

        _run.StartAccepted();

        Assert.Equal(shown, _run.Named("please_rate_us").ActiveSelf);
        Assert.Equal(after, _run.Settings.GetInt(SettingsKeys.RateUs));
    }

    [Fact]
    public void The_fourth_opening_of_the_menu_asks()
    {
        _run.StartAccepted();
        // The start takes the counter from 0 to 1 and two reloads take it to 3, so the third
        // reload, the fourth opening, is the first to find 3.
        for (var i = 0; i < 3; i++)
        {
            _run.Host.Engine.LoadScene(0);
            _run.Frames(1);
        }

        Assert.True(_run.Named("please_rate_us").ActiveSelf);
    }

    public enum Closing
    {
        Later,
        CloseButton,
        BackKey,
    }

    [Theory]
    [InlineData(Closing.Later)]
    [InlineData(Closing.CloseButton)]
    [InlineData(Closing.BackKey)]
    public void Putting_the_prompt_off_closes_it_until_ten_more_menu_openings(Closing how)
    {
        _run.Settings.SetInt(SettingsKeys.RateUs, 3);
        _run.StartAccepted();

        Close(how);
        Assert.False(Prompt.ActiveSelf);
        var openings = 0;
        // The counter rests at 3 while the prompt shows, so closing has to move it on, or the
        // first reload would ask again. The limit of 20 keeps the loop finite if the prompt never
        // returns.
        while (!Prompt.ActiveSelf && openings < 20)
        {
            _run.Host.Engine.LoadScene(0);
            _run.Frames(1);
            openings++;
        }

        Assert.Equal(rate_game.AskAgainAfter, openings);
    }

    [Fact]
    public void Rate_now_opens_the_store_page_closes_the_prompt_and_ends_the_count()
    {
        _run.Settings.SetInt(SettingsKeys.RateUs, 3);
        _run.StartAccepted();

        _run.Tap("Rate now");

        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(-1, _run.Settings.GetInt(SettingsKeys.RateUs));
        Assert.Equal(["market://details?id=com.cratewing.game&hl=en"], _run.System.OpenedAddresses);
    }

    /// <summary>
    /// Looked up at each use, so that after a reload it finds the prompt of the newly loaded menu.
    /// </summary>
    private SceneObject Prompt => _run.Named("please_rate_us");

    private void Close(Closing how)
    {
        switch (how)
        {
            case Closing.Later:
                _run.Tap("Later");
                break;
            case Closing.CloseButton:
                _run.TapAt(_run.ButtonWithIcon("icon_close", Prompt));
                break;
            case Closing.BackKey:
                _run.Press(GameAction.Back);
                break;
        }
    }
}
