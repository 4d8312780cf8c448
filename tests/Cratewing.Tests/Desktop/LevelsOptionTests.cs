/*
 * Checks that the bare switch turns its option on, is off by default, gives an error with a value
 * and appears in the usage text.
 */
using Cratewing.Desktop.Launch;

namespace Cratewing.Tests.Desktop;

public sealed class LevelsOptionTests
{
    [Fact]
    public void Levels_asks_for_the_level_table()
    {
        Assert.True(CommandLine.Parse(["--levels"]).Options!.Levels);
        Assert.False(CommandLine.Parse([]).Options!.Levels);
        Assert.NotNull(CommandLine.Parse(["--levels=1"]).Error);
        Assert.Contains("--levels", CommandLine.Usage, StringComparison.Ordinal);
    }
}
