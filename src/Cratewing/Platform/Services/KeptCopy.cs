using System.Globalization;

namespace Cratewing.Platform.Services;

/// <summary>Keeps a file aside (an unreadable one, or one the game stops using), so a player can still recover it.</summary>
public static class KeptCopy
{
    /// <summary>
    /// Moves <paramref name="name"/> to "name.damaged-yyyyMMddTHHmmssZ" (or another <paramref name="why"/>;
    /// with a counter when that name is taken) and returns the new full path. Throws what the folder throws.
    /// A move rather than a copy: it needs no room and reads nothing, so a huge file, a link to a device or
    /// a pipe is set aside as safely as a small file, and the original name is free, so the next start does
    /// not set the same file aside again.
    /// </summary>
    public static string Keep(IDataFolder folder, string name, DateTimeOffset utcNow, string why = "damaged") =>
        folder.MoveAside(name, FreeName(folder, name, utcNow, why));

    /// <summary>"name.why-yyyyMMddTHHmmssZ", with a counter when a file or folder already has that name.</summary>
    public static string FreeName(IDataFolder folder, string name, DateTimeOffset utcNow, string why)
    {
        var stamp = utcNow.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{name}.{why}-{stamp}";
        for (var n = 2; folder.Exists(aside) || folder.IsFolder(aside); n++)
            aside = $"{name}.{why}-{stamp}-{n}";
        return aside;
    }
}
