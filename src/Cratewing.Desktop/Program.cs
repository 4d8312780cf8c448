/*
 * Sets the native allocator's options before anything else, then parses the command line: an
 * error, help or version request is answered on the console, otherwise the game's result becomes
 * the exit code.
 */
using Cratewing.Desktop.Launch;
using Cratewing.Desktop.Services;

NativeMemoryReturn.Configure();

var parsed = CommandLine.Parse(args);
if (parsed.Error is { } error)
{
    Console.Error.WriteLine($"cratewing: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return CommandLine.UsageExitCode;
}
if (parsed.HelpRequested)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (parsed.VersionRequested)
{
    Console.WriteLine($"Cratewing {Cratewing.Platform.Services.BuildVersion.Full}");
    return 0;
}
return DesktopGame.Run(parsed.Options!);
