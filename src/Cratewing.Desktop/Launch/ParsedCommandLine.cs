namespace Cratewing.Desktop.Launch;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or an error.</summary>
public sealed record ParsedCommandLine(LaunchOptions? Options, bool HelpRequested, string? Error)
{
    public static ParsedCommandLine Run(LaunchOptions options) => new(options, false, null);

    /// <summary>Print the game's version and exit.</summary>
    public bool VersionRequested { get; init; }

    public static ParsedCommandLine Help() => new(null, true, null);

    public static ParsedCommandLine Version() => new(null, false, null) { VersionRequested = true };

    public static ParsedCommandLine Failed(string error) => new(null, false, error);
}
