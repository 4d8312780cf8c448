using System.Reflection;

namespace Cratewing.Platform.Services;

/// <summary>
/// The game's version, stamped into the game library by its project file. <see cref="Number"/> is what a
/// player sees; <see cref="Full"/> adds the source revision the build came from, so a replay made by
/// another build can be told apart even when both carry the same number.
/// </summary>
public static class BuildVersion
{
    public static string Full { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static string Number { get; } = Full.Split('+')[0];
}
