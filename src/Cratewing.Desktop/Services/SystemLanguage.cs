using System.Runtime.InteropServices;

namespace Cratewing.Desktop.Services;

/// <summary>Reads the player's language tag from the system, "" when it names none.</summary>
internal static partial class SystemLanguage
{
    private const int LocaleNameLength = 85;

    public static string Read()
    {
        if (OperatingSystem.IsWindows())
            return WindowsLocale();
        // LANGUAGE may list several ("de:en"); the first is the player's own.
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANGUAGE", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value) && value is not ("C" or "POSIX") && !value.StartsWith("C.", StringComparison.Ordinal))
                return value.Split(':')[0];
        }
        return "";
    }

    private static unsafe string WindowsLocale()
    {
        var buffer = stackalloc char[LocaleNameLength];
        var length = GetUserDefaultLocaleName(buffer, LocaleNameLength);
        return length > 1 ? new string(buffer, 0, length - 1) : "";
    }

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);
}
