using Cratewing.Record;

namespace Cratewing.Platform;

/// <summary>
/// The player record as replays hold it: the bytes the save file would hold, read back the same way.
/// A level opened before any record was loaded (<c>--scene N</c> straight from the command line) holds
/// none, and its replay is played with none loaded, as a new process has.
/// </summary>
public static class RecordSnapshot
{
    public static byte[] Capture() => IsLoaded ? GameDataWriter.Write(new game_data()) : [];

    /// <summary>Makes the record the one in <paramref name="bytes"/>; false with the reason when they are not a record.</summary>
    public static bool Install(byte[] bytes, out string problem)
    {
        if (bytes.Length == 0)
        {
            problem = IsLoaded ? "a record is loaded, and the replay starts from none" : "";
            return !IsLoaded;
        }
        if (GameDataReader.Read(bytes, out problem) is not { } data)
            return false;
        PlayerData.hisory_data_load(data);
        return true;
    }

    // Loading or starting a player always fills the level table; until then it is empty.
    private static bool IsLoaded => PlayerData.player_level_score.Length > 0;
}
