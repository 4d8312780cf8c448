using Cratewing.Platform;

namespace Cratewing.Record;

/// <summary>
/// The main menu's first step: migrate a save under the older name, then load the save file or
/// start a new player. An unreadable file is copied aside first, never silently overwritten.
/// </summary>
public static class RecordStartup
{
    /// <summary>Fills <see cref="PlayerData"/>; returns whether the privacy panel must be shown.</summary>
    public static bool Run()
    {
        var folder = RecordServices.Folder;
        var olderFile = folder.Exists(save_system.OlderSaveFileName);
        // Migrating the older file over a readable save file would throw away the newer progress,
        // so the save file wins and the older file is only kept aside.
        game_data? saved = null;
        if (olderFile && folder.Exists(save_system.SaveFileName) && (saved = save_system.load_data(save_system.SaveFileName)) is not null)
        {
            SetAsideSupersededOlderFile(folder);
            olderFile = false;
        }
        if (olderFile && !LoadAndMigrate(save_system.OlderSaveFileName))
            SetAsideUnreadableOlderFile(folder);

        if (!folder.Exists(save_system.SaveFileName))
        {
            StartNewPlayer();
        }
        else if (!LoadAndMigrate(save_system.SaveFileName, saved))
        {
            KeepUnreadableSaveFile(folder);
            StartNewPlayer();
        }

        return PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] != 1;
    }

    /// <summary>Installs the record at <paramref name="name"/> (or the one already read from it) and migrates an old one.</summary>
    private static bool LoadAndMigrate(string name, game_data? alreadyRead = null)
    {
        var data = alreadyRead ?? save_system.load_data(name);
        if (data is null)
            return false;
        PlayerData.hisory_data_load(data);
        var current = PlayerData.level_total_score[PlayerData.VersionMarkerEntry] >= OldRecordMigration.FirstCurrentVersionMarker;
        // A current record under the older name still moves into the save file; left where it is,
        // the defaults written for the missing save file would take its place.
        if (current && name != save_system.OlderSaveFileName)
            return true;

        if (!current)
            OldRecordMigration.update_old_database(data);
        // The older file goes only once its content is safely in the save file.
        if (save_system.TrySave() && name == save_system.OlderSaveFileName)
            TryDelete(RecordServices.Folder, name);
        return true;
    }

    private static void StartNewPlayer()
    {
        PlayerData.default_data_lode();
        save_system.save_data();
    }

    private static void KeepUnreadableSaveFile(IDataFolder folder)
    {
        try
        {
            var copy = KeptCopy.Keep(folder, save_system.SaveFileName, RecordServices.Clock.UtcNow);
            RecordServices.Log.Write($"Kept a copy of the unreadable save file at {copy}; starting a new player.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordServices.Log.Write($"Could not copy the unreadable save file {folder.PathOf(save_system.SaveFileName)} aside ({e.Message}); starting a new player.");
        }
    }

    // The copy keeps the data, and removing the original stops every later start from copying it again.
    private static void SetAsideUnreadableOlderFile(IDataFolder folder)
    {
        var name = save_system.OlderSaveFileName;
        try
        {
            var copy = KeptCopy.Keep(folder, name, RecordServices.Clock.UtcNow);
            folder.Delete(name);
            RecordServices.Log.Write($"Kept a copy of the unreadable older save file at {copy} and removed the original.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordServices.Log.Write($"Could not set the unreadable older save file {folder.PathOf(name)} aside ({e.Message}); leaving it in place.");
        }
    }

    private static void SetAsideSupersededOlderFile(IDataFolder folder)
    {
        var name = save_system.OlderSaveFileName;
        try
        {
            var copy = KeptCopy.Keep(folder, name, RecordServices.Clock.UtcNow, "superseded");
            folder.Delete(name);
            RecordServices.Log.Write($"Both save files were present; kept the current one and moved the older one to {copy}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordServices.Log.Write($"Could not move the older save file {folder.PathOf(name)} aside ({e.Message}); it is ignored while the current save file is readable.");
        }
    }

    private static void TryDelete(IDataFolder folder, string name)
    {
        try
        {
            folder.Delete(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordServices.Log.Write($"Could not remove the migrated older save file {folder.PathOf(name)} ({e.Message}).");
        }
    }
}
