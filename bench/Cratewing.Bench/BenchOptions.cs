/*
 * Turns the command line into one record, whose Error is null unless the arguments were rejected.
 * Parse reads left to right and returns at the first help flag or mistake; the --only prefix is
 * checked against the benchmark names only after the loop.
 */
namespace Cratewing.Bench;

/// <summary>The benchmark program's options: <c>--quick</c>, <c>--only NAME</c>, <c>--help</c>.</summary>
public sealed record BenchOptions(bool Quick, string? Only, bool HelpRequested, string? Error)
{
    public const int UsageExitCode = 2;

    public const string Usage =
        """
        Usage: Cratewing.Bench [options]

          --quick        fewer rounds (under a minute)
          --only NAME    run the benchmarks whose name starts with NAME
          -h, --help     show this help
        """;

    /// <summary>
    /// When --only is repeated the last name wins, and its prefix match is case-sensitive.
    /// </summary>
    public static BenchOptions Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> names)
    {
        var quick = false;
        string? only = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "-h" or "--help":
                    return new(quick, only, true, null);
                case "--quick":
                    quick = true;
                    break;
                // The name is consumed here so the loop won't read it as an option; "--only
                // --quick" fails this guard and falls to the error below.
                case "--only" when i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    only = args[++i];
                    break;
                case "--only":
                    return Failed("--only needs a benchmark name");
                default:
                    return Failed($"unknown option '{args[i]}'");
            }
        }
        // A name that matches nothing would run nothing and look like a pass.
        if (only != null && !names.Any(n => n.StartsWith(only, StringComparison.Ordinal)))
            return Failed($"no benchmark starts with '{only}'; there are {string.Join(", ", names)}");
        return new(quick, only, false, null);
    }

    /// <summary>
    /// Drops any options already read.
    /// </summary>
    private static BenchOptions Failed(string error) => new(false, null, false, error);
}
