namespace Cratewing.Platform.Services;

/// <summary>The game's one diagnostic channel; the desktop writes it to the console, tests collect it.</summary>
public interface ILog
{
    void Write(string line);

    /// <summary>A line for developers (the enemy-plane and ultra-boost traces): the console shows it only when asked to be verbose.</summary>
    void Debug(string line);
}
