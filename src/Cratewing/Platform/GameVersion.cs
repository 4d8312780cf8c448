using System.Reflection;

namespace Cratewing.Platform;

/// <summary>The game library's version as its build stamped it; replays carry it so a replay from another build can be told apart.</summary>
public static class GameVersion
{
    public static string Current { get; } =
        typeof(GameHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
