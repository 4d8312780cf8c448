/*
 * Checks that CommandLine.Parse accepts the autoplay switch with or without headless mode, without
 * turning headless on by itself.
 */
using Cratewing.Desktop.Launch;

namespace Cratewing.Tests.Autoplay;

public class AutoplayOptionTests
{
    [Theory]
    [InlineData(new[] { "--autoplay" }, false)]
    [InlineData(new[] { "--headless", "--autoplay", "--scene", "3" }, true)]
    public void Autoplay_is_read_in_the_window_and_headless(string[] args, bool headless)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Null(parsed.Error);
        Assert.True(parsed.Options!.Autoplay);
        Assert.Equal(headless, parsed.Options.Headless);
    }

    /// <summary>
    /// A value after the equals sign must be reported as an error, not ignored.
    /// </summary>
    [Fact]
    public void Autoplay_takes_no_value() => Assert.NotNull(CommandLine.Parse(["--autoplay=1"]).Error);
}
