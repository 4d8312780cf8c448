using System.Globalization;
using Cratewing.Bench;

// Runs the benchmarks and prints each figure as "name value unit".
// --quick runs fewer rounds (under a minute); --only NAME runs the benchmarks whose name starts with NAME.
var quick = args.Contains("--quick");
var onlyAt = Array.IndexOf(args, "--only");
var only = onlyAt >= 0 && onlyAt + 1 < args.Length ? args[onlyAt + 1] : null;

var benchmarks = new (string Name, Action<bool, Action<string, double, string>> Run)[]
{
    ("contacts", ContactBench.Run),
    ("template", TemplateCopyBench.Run),
    ("steady", SteadyFrameBench.Run),
    ("save", SaveLoadBench.Run),
    ("sound", SoundSynthBench.Run),
    ("art", ArtBakeBench.Run),
    ("draw", DrawBench.Run),
    ("startup", StartupBench.Run),
};

void Report(string name, double value, string unit) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.####} {unit}"));

foreach (var (name, run) in benchmarks)
{
    if (only == null || name.StartsWith(only, StringComparison.Ordinal))
        run(quick, Report);
}
