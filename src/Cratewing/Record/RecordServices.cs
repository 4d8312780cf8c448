using Cratewing.Platform.Services;

namespace Cratewing.Record;

/// <summary>
/// The platform services the record code uses. They belong to the run, as the record does
/// (<see cref="RecordState"/>): the host sets them once at start-up, tests set them per test.
/// </summary>
public static class RecordServices
{
    public static IDataFolder Folder => RecordState.Current.Folder ?? throw NotConfigured();

    public static ILog Log => RecordState.Current.Log ?? throw NotConfigured();

    public static IClock Clock => RecordState.Current.Clock ?? throw NotConfigured();

    public static void Configure(IDataFolder folder, ILog log, IClock clock)
    {
        var state = RecordState.Current;
        state.Folder = folder;
        state.Log = log;
        state.Clock = clock;
        save_system.ReleaseHold();
    }

    private static InvalidOperationException NotConfigured() =>
        new("RecordServices.Configure must be called before the player record is loaded or saved.");
}
