using Cratewing.Desktop.Cache;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// Removes the temporary files a crash left in the replays and the cache; the save and the settings clear
/// their own. Only the copy of the game that holds the data folder's lock does this, so no write under
/// way loses its file. Folders reached through links are not entered, so nothing outside is touched.
/// </summary>
internal static class LeftoverFiles
{
    public static void Sweep(string dataFolder, ILog log)
    {
        var removed = 0;
        removed += Remove(Path.Combine(dataFolder, ReplayShelf.FolderName), recurse: false, log);
        removed += Remove(Path.Combine(dataFolder, AssetCaches.FolderName), recurse: true, log);
        if (removed > 0)
            log.Write($"At start-up, removed {removed} temporary file(s) left in {dataFolder} by a run that did not finish.");
    }

    private static int Remove(string folder, bool recurse, ILog log)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder) || new DirectoryInfo(folder).LinkTarget != null)
                return 0;
            foreach (var file in Directory.EnumerateFiles(folder, "*.tmp"))
            {
                File.Delete(file);
                removed++;
            }
            if (!recurse)
                return removed;
            foreach (var inner in Directory.EnumerateDirectories(folder))
                removed += Remove(inner, recurse, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not clear the temporary files in {folder} ({e.Message}).");
        }
        return removed;
    }
}
