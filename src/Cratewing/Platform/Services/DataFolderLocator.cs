namespace Cratewing.Platform.Services;

/// <summary>
/// Decides where the data folder is: the <c>--data-dir</c> option, else the
/// <c>CRATEWING_DATA_DIR</c> environment variable, else the operating system's place for app data.
/// </summary>
public static class DataFolderLocator
{
    public const string EnvironmentVariable = "CRATEWING_DATA_DIR";

    /// <summary>Resolves for this process: its environment and operating system.</summary>
    public static string Resolve(string? dataDirOption) =>
        Resolve(dataDirOption, Environment.GetEnvironmentVariable, CurrentOs());

    /// <summary>
    /// Resolves from an explicit environment; empty values count as unset. Throws when the
    /// environment names no home folder at all, since there is then no sensible default.
    /// </summary>
    public static string Resolve(string? dataDirOption, Func<string, string?> environment, HostOs os)
    {
        if (!string.IsNullOrEmpty(dataDirOption))
            return dataDirOption;
        var fromEnvironment = Get(environment, EnvironmentVariable);
        if (fromEnvironment is not null)
            return fromEnvironment;

        return os switch
        {
            HostOs.Windows => Join(Get(environment, "APPDATA") ?? Join(Home(environment, "USERPROFILE"), @"AppData\Roaming", '\\'), "Cratewing", '\\'),
            HostOs.MacOS => Join(Home(environment, "HOME"), "Library/Application Support/Cratewing", '/'),
            _ => Join(XdgDataHome(environment) ?? Join(Home(environment, "HOME"), ".local/share", '/'), "cratewing", '/'),
        };
    }

    /// <summary>
    /// Whether the folder is the root of a filesystem ("/", "C:\", a share): the game's files, its
    /// cache and its lock would land among the system's own, so it is never used as the data folder.
    /// </summary>
    public static bool IsFilesystemRoot(string folder)
    {
        var full = Path.GetFullPath(folder);
        return Path.GetPathRoot(full) is { Length: > 0 } root
            && Path.TrimEndingDirectorySeparator(full) == Path.TrimEndingDirectorySeparator(root);
    }

    public static HostOs CurrentOs() =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOS
        : HostOs.Linux;

    // The XDG convention ignores a relative XDG_DATA_HOME.
    private static string? XdgDataHome(Func<string, string?> environment) =>
        Get(environment, "XDG_DATA_HOME") is { } path && path.StartsWith('/') ? path : null;

    private static string Home(Func<string, string?> environment, string variable) =>
        Get(environment, variable) ?? throw new InvalidOperationException(
            $"Cannot find a data folder: {variable} is not set. Pass --data-dir DIR or set {EnvironmentVariable}.");

    private static string? Get(Func<string, string?> environment, string variable) =>
        environment(variable) is { Length: > 0 } value ? value : null;

    private static string Join(string folder, string name, char separator) =>
        folder.TrimEnd(separator) + separator + name;
}
