/*
 * Checks how DataFolderLocator picks the folder for saved data and which folders it recognises as
 * a filesystem root. Resolve receives its variables through a lookup function and the operating
 * system as an argument, so the Environment helper can imitate any of the three systems on one
 * machine without touching the real process environment.
 */
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform;

public sealed class DataFolderLocatorTests
{
    // Each row: the --data-dir value, the environment as "NAME=value;..." and the operating system.
    public static TheoryData<string?, string, HostOs, string> Cases => new()
    {
        { "/games/save", "CRATEWING_DATA_DIR=/env;HOME=/home/ada", HostOs.Linux, "/games/save" },
        { "relative/dir", "", HostOs.Windows, "relative/dir" },
        { null, "CRATEWING_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/ada", HostOs.Linux, "/env" },
        { "", "CRATEWING_DATA_DIR=D:\\Saves;APPDATA=C:\\AppData", HostOs.Windows, "D:\\Saves" },
        { null, "CRATEWING_DATA_DIR=;XDG_DATA_HOME=/xdg/;HOME=/home/ada", HostOs.Linux, "/xdg/cratewing" },
        { null, "XDG_DATA_HOME=relative;HOME=/home/ada", HostOs.Linux, "/home/ada/.local/share/cratewing" },
        { null, "HOME=/home/ada", HostOs.Linux, "/home/ada/.local/share/cratewing" },
        { null, "APPDATA=C:\\Users\\ada\\AppData\\Roaming;HOME=/ignored", HostOs.Windows, "C:\\Users\\ada\\AppData\\Roaming\\Cratewing" },
        { null, "USERPROFILE=C:\\Users\\ada", HostOs.Windows, "C:\\Users\\ada\\AppData\\Roaming\\Cratewing" },
        { null, "HOME=/Users/ada;XDG_DATA_HOME=/xdg", HostOs.MacOS, "/Users/ada/Library/Application Support/Cratewing" },
    };

    /// <summary>
    /// The option beats CRATEWING_DATA_DIR, which beats the system's own folder. A relative
    /// XDG_DATA_HOME is passed over in favour of HOME, and macOS ignores that variable even when it
    /// is set. On Windows, USERPROFILE with AppData\Roaming added serves when APPDATA is missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolves_option_then_variable_then_the_systems_convention(string? option, string environment, HostOs os, string expected)
    {
        Assert.Equal(expected, DataFolderLocator.Resolve(option, Environment(environment), os));
    }

    [Theory]
    [InlineData("the root", true)]
    [InlineData("a way back up to the root", true)]
    [InlineData("the temporary folder", false)]
    [InlineData("a relative folder", false)]
    public void A_filesystem_root_is_never_a_data_folder(string which, bool root)
    {
        var temp = Path.GetTempPath();
        // Attribute arguments must be constants, while the root and temporary folder depend on the
        // machine, so each row carries a label that is turned into a path here.
        var folder = which switch
        {
            "the root" => Path.GetPathRoot(temp)!,
            "a way back up to the root" => Path.Combine(Path.GetPathRoot(temp)!, "games", ".."),
            "the temporary folder" => temp,
            _ => "saves",
        };

        // The path through "games" and ".." does not look like a root as text, so it passes only
        // if the path is normalised before the comparison.
        Assert.Equal(root, DataFolderLocator.IsFilesystemRoot(folder));
    }

    [Theory]
    [InlineData(HostOs.Linux)]
    [InlineData(HostOs.Windows)]
    [InlineData(HostOs.MacOS)]
    public void Without_any_home_folder_it_says_how_to_choose_one(HostOs os)
    {
        var error = Assert.Throws<InvalidOperationException>(() => DataFolderLocator.Resolve(null, Environment(""), os));

        Assert.Contains("--data-dir", error.Message);
    }

    private static Func<string, string?> Environment(string pairs)
    {
        // Splitting at the first '=' only keeps later ones in the value, and "NAME=" gives a
        // variable that is set but empty. Empty pieces are dropped because they would have no
        // second element, and a repeated name makes ToDictionary throw.
        var values = pairs.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // An absent name gives null, which keeps it distinct from a variable set to nothing.
        return name => values.GetValueOrDefault(name);
    }
}
