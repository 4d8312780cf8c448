using Cratewing.Platform.Services;

namespace Cratewing.Record;

/// <summary>
/// The main menu's first step: clear what an unfinished save left, migrate a save under the older
/// name, then load the save file or start a new player. An unreadable file is set aside first; one
/// that cannot be set aside is never saved over.
/// </summary>
public static class RecordStartup
{
    /// <summary>Fills <see cref="PlayerData"/>; returns whether the privacy panel must be shown.</summary>
    public static bool Run()
    {
        var folder = RecordServices.Folder;
        ClearUnfinishedSave(folder);
        var olderFile = folder.Exists(save_system.OlderSaveFileName);
        // Migrating the older file over a readable save file would throw away the newer progress,
        // so the save file wins and the older file is only kept aside.
        game_data? saved = null;
        if (olderFile && folder.Exists(save_system.SaveFileName))
        {
            if ((saved = save_system.load_data(save_system.SaveFileName)) is not null)
            {
                SetAsideSupersededOlderFile(folder);
                olderFile = false;
            }
            // The migration writes under the save file's name, so an unreadable save file goes aside first.
            else if (!SetAsideUnreadableSaveFile(folder, "migrating the older save file"))
            {
                save_system.HoldSaves();
            }
        }
        var migrated = olderFile && LoadAndMigrate(save_system.OlderSaveFileName);
        if (olderFile && !migrated)
            SetAsideUnreadableOlderFile(folder);

        // A migrated record is what the save file now holds (or would, were saving held).
        if (!migrated)
            LoadSaveFileOrStartNewPlayer(folder, saved);

        return PlayerData.player_level_score[PlayerData.PrivacyPolicyEntry] != 1;
    }

    private static void LoadSaveFileOrStartNewPlayer(IDataFolder folder, game_data? alreadyRead)
    {
        if (!folder.Exists(save_system.SaveFileName))
        {
            StartNewPlayer();
        }
        else if (!LoadAndMigrate(save_system.SaveFileName, alreadyRead))
        {
            if (!SetAsideUnreadableSaveFile(folder, "starting a new player"))
                save_system.HoldSaves();
            StartNewPlayer();
        }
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

    // A crash mid-save leaves the temporary file; a folder of that name would make every save fail.
    private static void ClearUnfinishedSave(IDataFolder folder)
    {
        var name = save_system.SaveFileName;
        try
        {
            if (folder.ClearTemporary(name, KeptCopy.FreeName(folder, name + ".tmp", RecordServices.Clock.UtcNow, "in-the-way")) is { } done)
                RecordServices.Log.Write($"At start-up, {done}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordServices.Log.Write($"Could not clear what an unfinished save left beside {folder.PathOf(name)} ({e.Message}).");
        }
    }

    private static bool SetAsideUnreadableSaveFile(IDataFolder folder, string next)
    {
        try
        {
            var aside = KeptCopy.Keep(folder, save_system.SaveFileName, RecordServices.Clock.UtcNow);
            RecordServices.Log.Write($"Kept the unreadable save file as {aside}; {next}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordServices.Log.Write($"Could not set the unreadable save file {folder.PathOf(save_system.SaveFileName)} aside ({e.Message}); "
                + "playing with a new player that is not saved, so the file stays as it is.");
            return false;
        }
    }

    // Moving the file keeps the data and stops every later start from setting it aside again.
    private static void SetAsideUnreadableOlderFile(IDataFolder folder)
    {
        var name = save_system.OlderSaveFileName;
        try
        {
            var aside = KeptCopy.Keep(folder, name, RecordServices.Clock.UtcNow);
            RecordServices.Log.Write($"Kept the unreadable older save file as {aside}.");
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
            var aside = KeptCopy.Keep(folder, name, RecordServices.Clock.UtcNow, "superseded");
            RecordServices.Log.Write($"Both save files were present; kept the current one and moved the older one to {aside}.");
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
