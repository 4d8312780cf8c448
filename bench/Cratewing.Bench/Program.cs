/*
 * Gives the table's names to the option parser and answers a help request or a bad option before
 * any benchmark starts. Otherwise it walks the table in written order and hands each entry the
 * quick flag and the shared Report callback. An exception from one benchmark is not caught here,
 * so those after it would not run.
 */
using System.Globalization;
using Cratewing.Bench;

// Runs the benchmarks and prints each figure as "name value unit"; see BenchOptions for the options.
var benchmarks = new (string Name, Action<bool, Action<string, double, string>> Run)[]
{
    ("contacts", ContactBench.Run),
    ("template", TemplateCopyBench.Run),
    ("steady", SteadyFrameBench.Run),
    ("save", SaveLoadBench.Run),
    ("sound", SoundSynthBench.Run),
    ("art", ArtBakeBench.Run),
    ("draw", DrawBench.Run),
    ("fill", FillBench.Run),
    ("level_autoplay", LevelAutoplayBench.Run),
    ("startup", StartupBench.Run),
    ("memory", MemoryBench.Run),
    ("level_sim", LevelSimBench.Run),
};

var options = BenchOptions.Parse(args, [.. benchmarks.Select(b => b.Name)]);
if (options.HelpRequested)
{
    Console.WriteLine(BenchOptions.Usage);
    return 0;
}
if (options.Error is { } error)
{
    Console.Error.WriteLine($"cratewing-bench: {error}");
    Console.Error.WriteLine(BenchOptions.Usage);
    return BenchOptions.UsageExitCode;
}

// The invariant culture keeps the decimal point on every machine; at most four decimals are
// printed, so 0.00004 comes out as 0.
void Report(string name, double value, string unit) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.####} {unit}"));

foreach (var (name, run) in benchmarks)
{
    // Matches by prefix, so "level" selects both level_autoplay and level_sim.
    if (options.Only == null || name.StartsWith(options.Only, StringComparison.Ordinal))
        run(options.Quick, Report);
}
return 0;
