using Cratewing.Platform.Services;
using Cratewing.Record;

namespace Cratewing.Level;

/// <summary>A level starts from what was last saved, so a level never runs on unsaved menu state.</summary>
public static class RecordReload
{
    /// <summary>
    /// Copies the save file into <see cref="PlayerData"/>. Without a readable file (a level opened from the
    /// command line, say) the level plays on the record in memory, a new player's if there is none, and says so.
    /// </summary>
    public static void FromSaveFile(ILog log)
    {
        if (save_system.load_data(save_system.SaveFileName) is { } saved)
        {
            PlayerData.hisory_data_load(saved);
            return;
        }
        if (PlayerData.level_total_score.Length == 0)
            PlayerData.default_data_lode();
        log.Write("No readable save file at the start of the level; it plays on the player record in memory.");
    }

    /// <summary>
    /// A level reached through the loading screen is the one the record names. One opened another way (from
    /// the command line, say) would otherwise be graded, scored and unlocked as that other level, so the
    /// record is made to name the level being played, and the log says so.
    /// </summary>
    public static void NameThisLevel(int sceneNumber, ILog log)
    {
        var played = sceneNumber - 1;
        if (played < 0 || played > level_design.LastLevel || played == PlayerData.current_level)
            return;
        log.Write($"The record named level {PlayerData.current_level}, but level {played} is being played; the record now names level {played}.");
        PlayerData.current_level = played;
    }
}
