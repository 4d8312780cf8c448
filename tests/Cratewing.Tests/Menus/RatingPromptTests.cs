using Cratewing.Record;

namespace Cratewing.Tests.Menus;

/// <summary>The rating prompt: shown when the counter reads 3, counted up by each opening of the menu, "later" and "ok".</summary>
public sealed class RatingPromptTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(null, false, 1)]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 3)]
    [InlineData(3, true, 3)]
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
        for (var i = 0; i < 3; i++)
        {
            _run.Host.Engine.LoadScene(0);
            _run.Frames(1);
        }

        Assert.True(_run.Named("please_rate_us").ActiveSelf);
    }

    [Fact]
    public void Later_hides_the_prompt_and_starts_the_count_again()
    {
        _run.Settings.SetInt(SettingsKeys.RateUs, 3);
        _run.StartAccepted();

        _run.Tap("Later");

        Assert.False(_run.Named("please_rate_us").ActiveSelf);
        Assert.Equal(0, _run.Settings.GetInt(SettingsKeys.RateUs));
    }

    [Fact]
    public void Ok_opens_the_store_page_ends_the_count_and_leaves_the_prompt_up()
    {
        _run.Settings.SetInt(SettingsKeys.RateUs, 3);
        _run.StartAccepted();

        _run.Tap("Rate now");

        Assert.True(_run.Named("please_rate_us").ActiveSelf);
        Assert.Equal(-1, _run.Settings.GetInt(SettingsKeys.RateUs));
        Assert.Equal(["market://details?id=com.cratewing.game&hl=en"], _run.System.OpenedAddresses);
    }
}
