using Cratewing.Platform;
using Cratewing.Platform.Services;

namespace Cratewing.Record;

/// <summary>
/// The storage behind <see cref="PlayerData"/>, <see cref="RecordServices"/> and the save holds: one per
/// run (see <see cref="RunState"/>), so the game sees one player record and each test its own.
/// </summary>
internal sealed class RecordState
{
    /// <summary>The player record itself; <see cref="PlayerData"/>'s fields are this record's.</summary>
    public game_data Live = game_data.Blank();

    public IDataFolder? Folder;
    public ILog? Log;
    public IClock? Clock;

    /// <summary>Set when an unreadable save file could not be set aside: it must never be saved over.</summary>
    public bool Held;

    /// <summary>Set while the game plays itself in the menu's attract mode: a demo never writes the record.</summary>
    public bool DemoRunning;

    /// <summary>Told what the player is to see each time a save fails.</summary>
    public Action<string>? SaveFailed;

    public static RecordState Current => RunState.Of<RecordState>();
}
