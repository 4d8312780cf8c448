using System.Globalization;

namespace Cratewing.Platform;

/// <summary>Keeps a file aside (an unreadable one, or one the game stops using), so a player can still recover it.</summary>
public static class KeptCopy
{
    /// <summary>
    /// Copies <paramref name="name"/> to "name.damaged-yyyyMMddTHHmmssZ" (or another <paramref name="why"/>;
    /// with a counter when that name is taken) and returns the copy's full path. Throws what the folder throws.
    /// </summary>
    public static string Keep(IDataFolder folder, string name, DateTimeOffset utcNow, string why = "damaged")
    {
        var stamp = utcNow.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var copyName = $"{name}.{why}-{stamp}";
        for (var n = 2; folder.Exists(copyName); n++)
            copyName = $"{name}.{why}-{stamp}-{n}";
        return folder.CopyAside(name, copyName);
    }
}
