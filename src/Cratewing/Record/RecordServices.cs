using Cratewing.Platform;

namespace Cratewing.Record;

/// <summary>
/// The platform services the record code uses. The record is process-wide, so these are too:
/// the host sets them once at start-up, tests set them per test.
/// </summary>
public static class RecordServices
{
    private static IDataFolder? _folder;
    private static ILog? _log;
    private static IClock? _clock;

    public static IDataFolder Folder => _folder ?? throw NotConfigured();

    public static ILog Log => _log ?? throw NotConfigured();

    public static IClock Clock => _clock ?? throw NotConfigured();

    public static void Configure(IDataFolder folder, ILog log, IClock clock)
    {
        _folder = folder;
        _log = log;
        _clock = clock;
        save_system.ReleaseHold();
    }

    private static InvalidOperationException NotConfigured() =>
        new("RecordServices.Configure must be called before the player record is loaded or saved.");
}
