using Cratewing.Platform.Services;

namespace Cratewing.Record;

/// <summary>Writes <see cref="PlayerData"/> to the save file and reads records back.</summary>
public static class save_system
{
    public const string SaveFileName = "/.game_data.quarvel";

    /// <summary>The name older versions saved under; migrated and removed at start-up.</summary>
    public const string OlderSaveFileName = "/game_data.quarvel";

    // A real save is about 9 KB; anything far larger is not one, and is not worth decoding.
    private const int MaxFileBytes = 1024 * 1024;

    /// <summary>What the player is told when a save fails for a full disk.</summary>
    public const string DiskFullNotice = "Progress could not be saved: the disk is full";

    /// <summary>What the player is told when a save fails for another reason.</summary>
    public const string FailedNotice = "Progress could not be saved";

    /// <summary>
    /// Called with <see cref="DiskFullNotice"/> or <see cref="FailedNotice"/> each time a save fails, for the
    /// window to show: a log line alone would leave the player thinking the progress was kept. It belongs to
    /// the run, as the record does.
    /// </summary>
    public static event Action<string>? SaveFailed
    {
        add => RecordState.Current.SaveFailed += value;
        remove => RecordState.Current.SaveFailed -= value;
    }

    /// <summary>
    /// Saves a snapshot of <see cref="PlayerData"/>. The file is replaced whole and crash-safely;
    /// when writing fails the previous file stays and the failure is logged.
    /// </summary>
    public static void save_data() => TrySave();

    /// <summary><see cref="save_data"/>, saying whether the file was written.</summary>
    internal static bool TrySave()
    {
        var state = RecordState.Current;
        if (state.Held || state.DemoRunning)
            return false;
        var folder = RecordServices.Folder;
        var bytes = GameDataWriter.Write(new game_data());
        try
        {
            folder.WriteAtomically(SaveFileName, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RecordServices.Log.Write($"Could not write the save file {folder.PathOf(SaveFileName)} ({e.Message}); the previous file is kept.");
            state.SaveFailed?.Invoke(DiskFull.Is(e) ? DiskFullNotice : FailedNotice);
            return false;
        }
    }

    /// <summary>From now on the game plays without saving, so the file it could not keep aside stays as it is.</summary>
    internal static void HoldSaves() => RecordState.Current.Held = true;

    /// <summary>Saves are skipped while a demo runs, and work again once it ends.</summary>
    internal static void HoldForDemo(bool running) => RecordState.Current.DemoRunning = running;

    /// <summary>Saving works again; for a newly configured data folder.</summary>
    internal static void ReleaseHold() => RecordState.Current.Held = false;

    /// <summary>
    /// The record in the file at <paramref name="path"/>, or null when there is no file or it is
    /// not a readable record (logged). Out-of-range selections are repaired (logged).
    /// </summary>
    public static game_data? load_data(string path)
    {
        var folder = RecordServices.Folder;
        if (!folder.Exists(path))
            return null;

        var bytes = ReadWhole(folder, path, out var problem);
        var data = bytes is null ? null : GameDataReader.Read(bytes, out problem);
        if (data is null)
        {
            RecordServices.Log.Write($"The save file {folder.PathOf(path)} is unreadable: {problem}.");
            return null;
        }

        var repaired = SelectionRepair.Apply(data);
        if (repaired is not null)
            RecordServices.Log.Write($"The save file {folder.PathOf(path)} had out-of-range selections, repaired: {repaired}.");
        return data;
    }

    private static byte[]? ReadWhole(IDataFolder folder, string path, out string problem)
    {
        try
        {
            problem = "";
            return folder.ReadWhole(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read ({e.Message})";
            return null;
        }
    }
}
