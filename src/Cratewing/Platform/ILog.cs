namespace Cratewing.Platform;

/// <summary>The game's one diagnostic channel; the desktop writes it to the console, tests collect it.</summary>
public interface ILog
{
    void Write(string line);
}
