namespace Cratewing.Desktop.Cache;

/// <summary>The free and total bytes of the disk a path is on.</summary>
public readonly record struct DiskRoom(long Free, long Total)
{
    /// <summary>The room on the disk of <paramref name="path"/> (or of its nearest folder that exists); null when the system cannot say.</summary>
    public static DiskRoom? Of(string path)
    {
        try
        {
            var folder = Path.GetFullPath(path);
            while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } parent)
                folder = parent;
            var drive = new DriveInfo(folder);
            return new DiskRoom(drive.AvailableFreeSpace, drive.TotalSize);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
