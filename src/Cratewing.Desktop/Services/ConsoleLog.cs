using Cratewing.Platform;

namespace Cratewing.Desktop.Services;

/// <summary>The game's log on standard error, each line marked so it stands out from the graphics library's own lines.</summary>
public sealed class ConsoleLog : ILog
{
    public const string Prefix = "[cratewing] ";

    private readonly Lock _gate = new();

    public void Write(string line)
    {
        // Start-up bakes on worker threads, which may log too.
        lock (_gate)
            Console.Error.WriteLine(Prefix + line);
    }
}
