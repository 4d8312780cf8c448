using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Services;

/// <summary>
/// The game's log on standard error, each line marked so it stands out from the graphics library's own
/// lines. Debug lines are left out unless <see cref="Verbose"/> (<c>--verbose</c>).
/// </summary>
public sealed class ConsoleLog : ILog
{
    public const string Prefix = "[cratewing] ";

    private readonly Lock _gate = new();

    public bool Verbose { get; init; }

    public void Write(string line)
    {
        // Start-up bakes on worker threads, which may log too.
        lock (_gate)
            Console.Error.WriteLine(Prefix + line);
    }

    public void Debug(string line)
    {
        if (Verbose)
            Write(line);
    }
}
