using System.Globalization;

namespace Cratewing.Platform;

/// <summary>Keeps an unreadable file aside, so a player (or support) can still recover it.</summary>
public static class DamagedCopy
{
    /// <summary>
    /// Copies <paramref name="name"/> to "name.damaged-yyyyMMddTHHmmssZ" (with a counter when that
    /// name is taken) and returns the copy's full path. Throws what the folder throws.
    /// </summary>
    public static string Keep(IDataFolder folder, string name, DateTimeOffset utcNow)
    {
        var stamp = utcNow.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var copyName = $"{name}.damaged-{stamp}";
        for (var n = 2; folder.Exists(copyName); n++)
            copyName = $"{name}.damaged-{stamp}-{n}";
        return folder.CopyAside(name, copyName);
    }
}
