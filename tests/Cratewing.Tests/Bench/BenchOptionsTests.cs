/*
 * Checks how the benchmark's command line is read: BenchOptions.Parse takes the arguments and the
 * known names, and returns the flags, the chosen name or an error.
 */
using Cratewing.Bench;

namespace Cratewing.Tests.Bench;

public class BenchOptionsTests
{
    private static readonly string[] Names = ["contacts", "save", "steady"];

    [Theory]
    [InlineData(new string[0], false, null)]
    [InlineData(new[] { "--quick" }, true, null)]
    [InlineData(new[] { "--only", "save", "--quick" }, true, "save")]
    [InlineData(new[] { "--only", "s" }, false, "s")]
    public void Known_options_are_read(string[] args, bool quick, string? only)
    {
        var options = BenchOptions.Parse(args, Names);

        Assert.Null(options.Error);
        Assert.Equal(quick, options.Quick);
        // The text is kept as typed: "s" stays "s", though it begins both "save" and "steady".
        Assert.Equal(only, options.Only);
    }

    /// <summary>
    /// The first bad argument decides the message, and an option after --only is not taken as its
    /// name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus", "--only", "save" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--quick", "extra" }, "unknown option 'extra'")]
    [InlineData(new[] { "--only" }, "--only needs a benchmark name")]
    [InlineData(new[] { "--only", "--quick" }, "--only needs a benchmark name")]
    [InlineData(new[] { "--only", "sav3" }, "no benchmark starts with 'sav3'")]
    public void Anything_else_is_an_error(string[] args, string error)
    {
        var options = BenchOptions.Parse(args, Names);

        // Only the beginning is compared, so the message may go on after it.
        Assert.StartsWith(error, options.Error);
    }

    [Fact]
    public void Help_is_asked_for_with_either_spelling()
    {
        Assert.True(BenchOptions.Parse(["-h"], Names).HelpRequested);
        Assert.True(BenchOptions.Parse(["--quick", "--help"], Names).HelpRequested);
    }
}
