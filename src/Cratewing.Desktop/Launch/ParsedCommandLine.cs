namespace Cratewing.Desktop.Launch;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or an error.</summary>
public sealed record ParsedCommandLine(LaunchOptions? Options, bool HelpRequested, string? Error)
{
    public static ParsedCommandLine Run(LaunchOptions options) => new(options, false, null);

    public static ParsedCommandLine Help() => new(null, true, null);

    public static ParsedCommandLine Failed(string error) => new(null, false, error);
}
