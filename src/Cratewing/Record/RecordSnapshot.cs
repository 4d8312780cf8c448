namespace Cratewing.Record;

/// <summary>
/// The player record as replays hold it: the bytes the save file would hold, read back the same way.
/// A level opened before any record was loaded (<c>--scene N</c> straight from the command line) holds
/// none, and its replay is played with none loaded, as in a new process.
/// </summary>
public static class RecordSnapshot
{
    // A real save is about 9 KB; one far larger is not read.
    private const int MaxSaveFileBytes = 1024 * 1024;

    public static byte[] Capture() => IsLoaded ? GameDataWriter.Write(new game_data()) : [];

    /// <summary>The save file's bytes as they are on disk (readable or not: the level meets them as they are), or empty when there is none.</summary>
    public static byte[] CaptureSaveFile()
    {
        var folder = RecordServices.Folder;
        try
        {
            return folder.Exists(save_system.SaveFileName) ? folder.ReadWhole(save_system.SaveFileName, MaxSaveFileBytes) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordServices.Log.Write($"The replay keeps no save file: {folder.PathOf(save_system.SaveFileName)} could not be read ({e.Message}).");
            return [];
        }
    }

    /// <summary>Makes the record the one in <paramref name="bytes"/>; false with the reason when they are not a record.</summary>
    public static bool Install(byte[] bytes, out string problem)
    {
        problem = "";
        if (bytes.Length == 0)
        {
            PlayerData.Unload();
            return true;
        }
        if (GameDataReader.Read(bytes, out problem) is not { } data)
            return false;
        PlayerData.hisory_data_load(data);
        return true;
    }

    // Loading or starting a player always fills the level table; until then it is empty.
    private static bool IsLoaded => PlayerData.player_level_score.Length > 0;
}
